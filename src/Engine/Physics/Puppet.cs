namespace Vorlan.Engine;

public enum PuppetMode
{
    /// <summary>Physics drives the body towards the animation.</summary>
    Active,

    /// <summary>The body follows the animation.</summary>
    Kinematic,
    Disabled,
}

public enum PuppetState
{
    Alive,

    /// <summary>Limp, in any mode but <see cref="PuppetMode.Disabled"/>.</summary>
    Dead,

    /// <summary>Held as it lies.</summary>
    Frozen,
}

/// <summary>Hands an animated skeleton over to physics and back. While it only follows the animation it costs nothing.</summary>
public sealed class Puppet : Component
{
    /// <summary>After the animators, before the rest of the late update.</summary>
    public const int UPDATE_ORDER = -50;

    /// <summary>The joints are solved three times in each.</summary>
    private const float LONGEST_STEP = 1 / 30f;

    /// <summary>The trunk first, and every limb after its parent.</summary>
    public required Limb[] m_limbs;

    public PuppetPin? m_pin;

    /// <summary>The seconds that the way from the physical pose back to the animation takes.</summary>
    public float m_recoveryTime = 0.25f;

    /// <summary>In this node's space. Without it a body that goes limp would fold up where it stands.</summary>
    public Vector3 m_topple = new(0.8f, 2, -6);

    private Ragdoll? m_ragdoll;
    private Vector3 m_lastPosition;
    private float m_physicalShare;
    private bool m_isLimp;

    public PuppetMode Mode { get; set; } = PuppetMode.Kinematic;

    public PuppetState State { get; set; }

    protected internal override int UpdateOrder => UPDATE_ORDER;

    /// <summary>Drops a body that nobody sees, on any thread, so that the physics is loaded and compiled before it is needed.</summary>
    public static void Rehearse()
    {
        const int STEPS = 120;
        var trunk = new Node { LocalPosition = Vector3.UnitY };
        var head = trunk.Children.Add(new Node { LocalPosition = Vector3.UnitY });
        using var ragdoll = new Ragdoll([new(trunk, default, Vector3.UnitY, 0.5f, 1), new(head, default, Vector3.UnitY, 0.5f, 1, 30, 30)]);
        ragdoll.TakePose();
        ragdoll.Shove(Vector3.One);
        for (var i = 0; i < STEPS; i++)
        {
            ragdoll.Step(LONGEST_STEP);
            ragdoll.PoseBones(1, Vector3.Zero);
        }
    }

    /// <summary>Rocks a body that physics drives.</summary>
    public void Shove(Vector3 velocity)
    {
        if (Mode == PuppetMode.Active)
            TakeOver().Shove(velocity);
    }

    protected internal override void OnLateUpdate()
    {
        if (Mode == PuppetMode.Disabled || (Mode == PuppetMode.Kinematic && State == PuppetState.Alive))
            Recover();
        else
            Simulate(TakeOver());
    }

    protected override void OnDisable() => (m_physicalShare, m_isLimp) = (0, false);

    protected override void OnDestroy() => m_ragdoll?.Dispose();

    private Ragdoll TakeOver()
    {
        m_ragdoll ??= new Ragdoll(m_limbs);
        if (m_physicalShare < 1)
            m_ragdoll.TakePose();
        m_physicalShare = 1;
        return m_ragdoll;
    }

    private void Simulate(Ragdoll ragdoll)
    {
        if (State == PuppetState.Dead && !m_isLimp)
            ragdoll.Shove(Vector3.Transform(m_topple, Node.Rotation));
        m_isLimp = State != PuppetState.Alive;

        var steps = State == PuppetState.Frozen ? 0 : (int)MathF.Ceiling(Time.Delta / LONGEST_STEP);
        for (var i = 0; i < steps; i++)
        {
            if (!m_isLimp)
                ragdoll.ReachForPose(Time.Delta / steps);
            else if (m_pin is not null)
                ragdoll.Follow(m_pin);
            ragdoll.Step(Time.Delta / steps);
        }

        ragdoll.PoseBones(1, Vector3.Zero);
        m_lastPosition = Node.Position;
    }

    private void Recover()
    {
        m_isLimp = false;
        m_physicalShare = MathF.Max(0, m_physicalShare - Time.Delta / m_recoveryTime);
        if (m_physicalShare > 0)
            m_ragdoll!.PoseBones(m_physicalShare * m_physicalShare, Node.Position - m_lastPosition);
    }
}
