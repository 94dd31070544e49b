namespace Vorlan.Lockstep;

/// <summary>
/// One tick in the life of a dynamic body. It is stopped by solids that have no body of their own. Friction acts at its centre,
/// so that a thrown body slides to a halt and does not roll away.
/// </summary>
internal readonly ref struct FallingBody(Frame frame, EntityRef entity)
{
    private const int SUPPORT_PASSES = 4;

    // Under a unit a tick, so that nothing passes through a wall between two ticks.
    private const int MAX_SPEED = 56;
    private const int MAX_SPIN = 12;
    private const int GROUND_SPIN_DRAG = 4;

    // A resting body stays this far inside its support, or the contact would come and go.
    private static readonly FP s_restingDepth = 0.02m;
    private static readonly FP s_restingSpeed = 0.05m;
    private static readonly FP s_leastFloorNormal = 0.7m;

    private readonly ref PhysicsBody3D m_body = ref frame.Get<PhysicsBody3D>(entity);
    private readonly ref Transform3D m_transform = ref frame.Get<Transform3D>(entity);

    public void Step()
    {
        m_body.Velocity += frame.SimulationConfig.Gravity * frame.DeltaTime;
        DampSpin(m_body.AngularDrag);
        CollideWithScenery();
        Move();
    }

    private void CollideWithScenery()
    {
        var volume = frame.VolumeOf(entity);
        var bounds = volume.Bounds;
        foreach (var other in frame.With<PhysicsCollider3D, Transform3D>())
        {
            ref var collider = ref frame.Get<PhysicsCollider3D>(other);
            if (collider.IsTrigger || frame.Has<PhysicsBody3D>(other) || !collider.MayOverlap(frame, other, bounds))
                continue;

            var solid = frame.VolumeOf(other);
            if (!Penetration.Find(volume, solid, out var overlap))
                continue;

            if (overlap.Normal.Y >= s_leastFloorNormal)
                RestOn(volume, solid, overlap);
            else
                Strike(overlap, volume.Center);
            m_transform.Position += overlap.Normal * FPMath.Max(0, overlap.Depth - s_restingDepth);
        }
    }

    // A capsule on its side needs both of its ends held up, or it would rock for ever.
    private void RestOn(in Volume volume, in Volume floor, in Penetration deepest)
    {
        for (var pass = 0; pass < SUPPORT_PASSES; pass++)
        {
            Strike(deepest, volume.Center);
            if (Penetration.OfSphere(volume.Start, volume.Radius, floor, out var start))
                Strike(start, volume.Center);
            if (Penetration.OfSphere(volume.End, volume.Radius, floor, out var end))
                Strike(end, volume.Center);
        }

        DampSpin(GROUND_SPIN_DRAG);
        if (m_body.Velocity.Magnitude < s_restingSpeed && m_body.AngularVelocity.Magnitude < s_restingSpeed)
            m_body.Velocity = m_body.AngularVelocity = FPVector3.Zero;
    }

    private void Strike(in Penetration overlap, FPVector3 center)
    {
        var lever = FPVector3.Cross(overlap.Point - center, overlap.Normal);
        var approach = -FPVector3.Dot(m_body.Velocity, overlap.Normal) - FPVector3.Dot(m_body.AngularVelocity, lever);
        if (approach <= 0)
            return;

        var push = approach / (1 + lever.SqrMagnitude / m_body.Inertia);
        var slide = FPVector3.ProjectOnPlane(m_body.Velocity, overlap.Normal);
        m_body.Velocity += overlap.Normal * push - FPVector3.ClampMagnitude(slide, push * m_body.Friction);
        m_body.AngularVelocity += lever * (push / m_body.Inertia);
    }

    private void DampSpin(FP drag) => m_body.AngularVelocity *= FPMath.Clamp01(1 - drag * frame.DeltaTime);

    private void Move()
    {
        m_body.Velocity = FPVector3.ClampMagnitude(m_body.Velocity, MAX_SPEED);
        m_body.AngularVelocity = FPVector3.ClampMagnitude(m_body.AngularVelocity, MAX_SPIN);
        m_transform.Position += m_body.Velocity * frame.DeltaTime;
        if (m_body.AngularVelocity == FPVector3.Zero)
            return;

        var localCenter = frame.Get<PhysicsCollider3D>(entity).Shape.Center;
        var center = m_transform.Position + m_transform.Rotation * localCenter;
        var halfTurn = m_body.AngularVelocity * (frame.DeltaTime / 2);
        m_transform.Rotation = (new FPQuaternion(halfTurn.X, halfTurn.Y, halfTurn.Z, 1) * m_transform.Rotation).Normalized;
        m_transform.Position = center - m_transform.Rotation * localCenter;
    }
}
