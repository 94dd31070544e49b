namespace Vorlan.Engine;

/// <summary>A convex volume that the view can test against. It has no say in the rules of a match.</summary>
public abstract class Collider : Component
{
    private const float TOUCHING = 1e-3f;

    private readonly List<Collider> m_inside = [];

    /// <summary>Raised for colliders that are neither above nor below this one in the tree.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Also raised when the other collider is switched off or destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>In the space of the node.</summary>
    public Vector3 Center { get; set; }

    internal static SnapshotList<Collider> Running { get; } = new();

    /// <summary>Every kind is a box grown by a radius, so one test serves all.</summary>
    internal RoundedBox Shape
    {
        get
        {
            var (extents, radius) = Measure(Vector3.Abs(Node.WorldScale));
            return new RoundedBox(Node.ToWorld(Center), Node.Rotation, extents, radius);
        }
    }

    public bool Overlaps(Collider other) => Shape.DistanceTo(other.Shape) < TOUCHING;

    protected override void OnEnable() => Running.Attach(this);

    protected internal override void OnUpdate()
    {
        if (TriggerEntered is null && TriggerExited is null)
            return;

        NoticeLeavers();
        NoticeComers();
    }

    protected override void OnDisable()
    {
        Running.Detach(this);
        m_inside.Clear();
    }

    private protected abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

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
        var shape = Shape;
        var reach = shape.Extents.Length() + shape.Radius + TOUCHING;
        foreach (var other in Running)
        {
            if (!other.Shape.IsWithin(reach, of: shape.Center))
                continue;
            if (m_inside.Contains(other) || other.Node.IsWithin(Node) || Node.IsWithin(other.Node) || !Overlaps(other))
                continue;

            m_inside.Add(other);
            TriggerEntered?.Invoke(other);
        }
    }
}
