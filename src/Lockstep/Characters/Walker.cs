namespace Vorlan.Lockstep;

/// <summary>An upright entity on the floor, seen from above as a circle that slides along solids.</summary>
internal readonly ref struct Walker
{
    private const int MAX_NEIGHBOURS = 16;
    private const int SLIDE_PASSES = 2;
    private const int FALL_SPEED = 20;

    /// <summary>How fast a walker gives way to something that moved into it.</summary>
    private const int YIELD_SPEED = 10;

    // Keeps a walker that leans on a wall from making and breaking contact with it.
    private static readonly FP s_skin = 0.01m;
    private static readonly FP s_stepHeight = 0.25m;

    private readonly Frame m_frame;
    private readonly EntityRef m_entity;
    private readonly FP m_height;
    private readonly ref Transform3D m_transform;

    public Walker(Frame frame, EntityRef entity)
    {
        var halfSize = frame.Get<PhysicsCollider3D>(entity).Shape.HalfSize;
        m_frame = frame;
        m_entity = entity;
        m_height = halfSize.Y * 2;
        m_transform = ref frame.Get<Transform3D>(entity);
        Radius = halfSize.X + s_skin;
    }

    public FP Radius { get; }

    public FPVector2 Position => m_transform.Position.XZ;

    /// <summary>Whether a solid with these bounds is too high to be walked over.</summary>
    public static bool RisesAboveFloor(in Bounds3D bounds) => bounds.Max.Y > s_stepHeight;

    /// <summary>The solids within reach, static or not as asked. Thrown and fallen bodies are walked through.</summary>
    public Span<Footprint> Neighbours(FP reach, bool isStatic, Span<Footprint> found)
    {
        var feet = m_transform.Position with { Y = FPMath.Max(0, m_transform.Position.Y) };
        reach += Radius;
        var bounds = new Bounds3D(feet + new FPVector3(-reach, s_stepHeight, -reach), feet + new FPVector3(reach, m_height, reach));
        var count = 0;
        foreach (var other in m_frame.With<PhysicsCollider3D, Transform3D>())
        {
            ref var collider = ref m_frame.Get<PhysicsCollider3D>(other);
            if (collider.IsStatic != isStatic || collider.IsTrigger || other == m_entity || !collider.MayOverlap(m_frame, other, bounds))
                continue;
            if (count < found.Length && !m_frame.IsFalling(other))
                found[count++] = new(m_frame.VolumeOf(other));
        }

        return found[..count];
    }

    public void Move(FPVector2 velocity)
    {
        StandUpright();
        var step = velocity * m_frame.DeltaTime;
        var stride = step.Magnitude + YIELD_SPEED * m_frame.DeltaTime;
        Span<Footprint> buffer = stackalloc Footprint[MAX_NEIGHBOURS];

        // Static solids have the last word, so that nobody is squeezed into a wall.
        var position = Position + step;
        position = FPVector2.MoveTowards(position, SlideOff(Neighbours(stride, isStatic: false, buffer), position), stride);
        position = SlideOff(Neighbours(stride * 2, isStatic: true, buffer), position);
        position = m_frame.Map.NavMesh?.ClosestPoint(position) ?? position;
        m_transform.Position = new(position.X, FPMath.MoveTowards(m_transform.Position.Y, 0, FALL_SPEED * m_frame.DeltaTime), position.Y);
    }

    private FPVector2 SlideOff(ReadOnlySpan<Footprint> solids, FPVector2 position)
    {
        for (var pass = 0; pass < SLIDE_PASSES; pass++)
        {
            foreach (ref readonly var solid in solids)
            {
                if (solid.Overlaps(position, Radius, out var push))
                    position += push;
            }
        }

        return position;
    }

    private void StandUpright()
    {
        if (m_transform.Rotation.X != 0 || m_transform.Rotation.Z != 0)
            m_transform.Rotation = FPQuaternion.LookRotation(m_transform.Forward.XOZ);
    }
}
