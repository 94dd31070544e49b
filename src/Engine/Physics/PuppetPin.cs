namespace Vorlan.Engine;

/// <summary>A slack leash from a limp body to this node, so that the body goes where its owner is thrown.</summary>
public sealed class PuppetPin : Component
{
    /// <summary>How far the body may lie from the pin along the ground.</summary>
    public float m_slack = 0.7f;

    /// <summary>How far the body may hang below the pin.</summary>
    public float m_drop = 1.9f;

    /// <summary>The speed of the pull for each unit that the leash is overstretched.</summary>
    public float m_stiffness = 14;

    /// <summary>What must be added to the body's velocity for it to keep up.</summary>
    internal Vector3 Pull(Vector3 position, Vector3 velocity)
    {
        var gap = Node.Position - position;
        var level = gap with { Y = 0 };
        return PullAlong(level.Normalized(), level.Length() - m_slack) + PullAlong(Vector3.UnitY, gap.Y - m_drop);

        Vector3 PullAlong(Vector3 direction, float stretch) =>
            stretch > 0 ? direction * (stretch * m_stiffness - Vector3.Dot(velocity, direction)) : Vector3.Zero;
    }
}
