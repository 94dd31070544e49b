using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Vorlan.Engine;

/// <summary>The jointed bodies of one puppet, in a world of their own that holds nothing else but the floor at y = 0.</summary>
internal sealed class Ragdoll : IDisposable
{
    private readonly World m_world = new() { Gravity = new JVector(0, -34, 0), SubstepCount = 3 };
    private readonly Limb[] m_limbs;
    private readonly RigidBody[] m_bodies;
    private readonly List<Ball> m_balls = [];

    public Ragdoll(Limb[] limbs)
    {
        m_limbs = limbs;

        // Chunky limbs overlap in every pose, so they meet only the floor.
        m_world.DynamicTree.Filter = static (_, _) => false;
        m_bodies = Array.ConvertAll(limbs, AddBody);
        for (var i = 1; i < limbs.Length; i++)
            Join(i, Array.FindLastIndex(limbs, i - 1, limb => limbs[i].Bone.IsWithin(limb.Bone)));
    }

    /// <summary>Puts every body where its bone is now, at rest.</summary>
    public void TakePose()
    {
        foreach (var (limb, body) in m_limbs.Zip(m_bodies))
        {
            (body.Position, body.Orientation) = (limb.Bone.ToWorld(limb.Middle), limb.Bone.Rotation);
            (body.Velocity, body.AngularVelocity) = (JVector.Zero, JVector.Zero);
            body.SetActivationState(true);
        }
    }

    /// <summary>Moves the bones, by a share from 0 to 1, to where their bodies are plus an offset.</summary>
    public void PoseBones(float share, Vector3 offset)
    {
        var root = m_limbs[0];
        var middle = Vector3.Lerp(root.Bone.ToWorld(root.Middle), (Vector3)m_bodies[0].Position + offset, share);
        for (var i = m_limbs.Length - 1; i >= 0 && share < 1; i--)
            m_limbs[i].Bone.Rotation = Quaternion.Slerp(m_limbs[i].Bone.Rotation, m_bodies[i].Orientation, share);
        for (var i = 0; i < m_limbs.Length && share >= 1; i++)
            m_limbs[i].Bone.Rotation = m_bodies[i].Orientation;
        root.Bone.Position += middle - root.Bone.ToWorld(root.Middle);
    }

    /// <summary>The higher a limb is, the more it gets of the velocity, so the body topples.</summary>
    public void Shove(Vector3 velocity)
    {
        foreach (var body in m_bodies)
            body.Velocity += (JVector)(velocity * MathF.Max(0, 0.3f + (body.Position.Y - m_bodies[0].Position.Y) / 2));
    }

    public void Follow(PuppetPin pin)
    {
        var pull = pin.Pull(m_bodies[0].Position, m_bodies[0].Velocity);
        if (pull == Vector3.Zero)
            return;

        // The trunk gets all of it and the rest less, so that the limbs trail.
        for (var i = 0; i < m_bodies.Length; i++)
            m_bodies[i].Velocity += (JVector)(pull * (i == 0 ? 1 : 0.6f));
    }

    /// <summary>Steers every body towards its bone, as muscles would.</summary>
    public void ReachForPose(float seconds)
    {
        const float SPRING = 24;
        var grip = Maths.Damping(SPRING * 2, seconds);
        for (var i = 0; i < m_limbs.Length; i++)
        {
            var (limb, body) = (m_limbs[i], m_bodies[i]);
            var turn = limb.Bone.Rotation * Quaternion.Conjugate(body.Orientation);
            var spin = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
            body.Velocity = Vector3.Lerp(body.Velocity, (limb.Bone.ToWorld(limb.Middle) - (Vector3)body.Position) * SPRING, grip);
            body.AngularVelocity = Vector3.Lerp(body.AngularVelocity, spin * SPRING, grip);
        }
    }

    public void Step(float seconds)
    {
        TouchFloor();
        m_world.Step(seconds, multiThread: false);
    }

    public void Dispose() => m_world.Dispose();

    // A capsule meets a plane only with its ends, which is far less work than the library's search between any two shapes.
    private void TouchFloor()
    {
        foreach (var (body, shapeId, center, radius) in m_balls)
        {
            var lowest = (Vector3)body.Position + Vector3.Transform(center, body.Orientation) - Vector3.UnitY * radius;
            if (lowest.Y < 0 && body.IsActive)
                m_world.RegisterContact(0, shapeId, m_world.NullBody, body, lowest with { Y = 0 }, lowest, JVector.UnitY);
        }
    }

    // Bodies start unturned, so that the joints measure their limits from a straight skeleton whatever the pose.
    private RigidBody AddBody(Limb limb)
    {
        var scale = limb.Bone.WorldScale.Y;
        var axis = (limb.To - limb.From) * scale;
        var body = m_world.CreateRigidBody();
        var capsule = new CapsuleShape(limb.Radius * scale, axis.Length());
        body.AddShape(new TransformedShape(capsule, JMatrix.CreateFromQuaternion(Rotations.Between(Vector3.UnitY, axis))));
        body.SetMassInertia(limb.Mass);
        var end = new Ball(body, capsule.ShapeId, axis / 2, capsule.Radius);
        m_balls.AddRange(end, end with { Center = -end.Center });
        (body.Friction, body.Restitution, body.Damping) = (0.8f, 0.15f, (0.004f, 0.09f));
        body.Position = StraightPosition(limb.Bone) + limb.Middle * scale;
        return body;
    }

    private void Join(int child, int parent)
    {
        var (limb, above, below) = (m_limbs[child], m_bodies[parent], m_bodies[child]);
        m_world.CreateConstraint<BallSocket>(above, below).Initialize(StraightPosition(limb.Bone));
        m_world.CreateConstraint<ConeLimit>(above, below).Initialize(JVector.UnitY, AngularLimit.FromDegree(0, limb.Swing));
        if (limb.Twist > 0)
        {
            var limit = AngularLimit.FromDegree(-limb.Twist, limb.Twist);
            m_world.CreateConstraint<TwistAngle>(above, below).Initialize(JVector.UnitY, JVector.UnitY, limit);
        }
    }

    private Vector3 StraightPosition(Node bone) =>
        bone == m_limbs[0].Bone ? Vector3.Zero : StraightPosition(bone.Parent!) + bone.LocalPosition * bone.Parent!.WorldScale;

    /// <summary>One end of a limb's capsule, in its body's space.</summary>
    private readonly record struct Ball(RigidBody Body, ulong ShapeId, Vector3 Center, float Radius);
}
