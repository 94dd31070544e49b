using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vorlan.Engine;

/// <summary>A convex volume that the view can test against. It has no say in the rules of a match.</summary>
public abstract class Collider : Component, ISupportMappable
{
    private static readonly SnapshotList<Collider> s_running = new();

    private readonly List<Collider> m_inside = [];

    /// <summary>Raised for colliders that are neither above nor below this one in the tree.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Also raised when the other collider is switched off or destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>In the space of the node.</summary>
    public Vector3 Center { get; set; }

    public bool Overlaps(Collider other) => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    void ISupportMappable.SupportMap(in JVector direction, out JVector result)
    {
        var localDirection = Vector3.TransformNormal(direction, Matrix4x4.Transpose(Node.WorldMatrix));
        result = Node.ToWorld(Center + FarthestAlong(localDirection.Normalized()));
    }

    void ISupportMappable.GetCenter(out JVector point) => point = Node.ToWorld(Center);

    /// <summary>The point of the volume, measured from its centre, that lies farthest along a unit direction.</summary>
    protected abstract Vector3 FarthestAlong(Vector3 direction);

    protected override void OnEnable() => s_running.Attach(this);

    protected internal override void OnUpdate()
    {
        if (TriggerEntered is null && TriggerExited is null)
            return;

        NoticeLeavers();
        NoticeComers();
    }

    protected override void OnDisable()
    {
        s_running.Detach(this);
        m_inside.Clear();
    }

    private void NoticeLeavers()
    {
        for (var i = m_inside.Count - 1; i >= 0 && IsRunning; i--)
        {
            var other = m_inside[i];
            if (other.IsRunning && Overlaps(other))
                continue;

            m_inside.RemoveAt(i);
            TriggerExited?.Invoke(other);
        }
    }

    private void NoticeComers()
    {
        foreach (var other in s_running)
        {
            if (m_inside.Contains(other) || other.Node.IsWithin(Node) || Node.IsWithin(other.Node) || !Overlaps(other))
                continue;

            m_inside.Add(other);
            TriggerEntered?.Invoke(other);
        }
    }
}
