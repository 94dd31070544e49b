/*
 * Turns the live particles into sprite corners or mesh draws. Draw passes each particle through
 * AsShown, which applies the curves over life and takes local ones into world space, where the
 * later steps work. Sprite corners gather in the list and go out in one AddQuads call at the end,
 * while a mesh adds a draw for each of its parts.
 */
namespace Vorlan.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>For particles that move with the node, the ground is its own, however it is tilted.</summary>
    private Quaternion Floor => IsLocal ? Node.Rotation : Quaternion.Identity;

    protected internal override void Draw(DrawList list)
    {
        var start = list.Corners.Count;
        foreach (var particle in m_particles)
        {
            var shown = AsShown(particle);
            if (Nearer > 0)
                shown.Position += (list.Eye - shown.Position).Normalized() * Nearer;
            if (Mesh is null)
                DrawSprite(list, shown);
            else
                DrawMesh(list, shown, Mesh);
        }

        list.AddQuads(Material, start, Node.Position);
    }

    /// <summary>
    /// Changes only a copy, as Particle is a struct: a curve value of 0.5 halves the size at birth,
    /// not again in each frame.
    /// </summary>
    private Particle AsShown(Particle particle)
    {
        particle.Size *= SizeOverLife.At(particle.Age);
        particle.Color *= ColorOverLife.At(particle.Age);
        if (!IsLocal)
            return particle;

        particle.Position = Node.ToWorld(particle.Position);
        particle.Velocity = Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix);
        particle.Size *= NodeScale;
        return particle;
    }

    private void DrawSprite(DrawList list, in Particle particle)
    {
        var half = particle.Size / 2;
        if (Facing == ParticleFacing.Motion)
        {
            var along = particle.Velocity.Normalized();
            var across = Vector3.Cross(along, particle.Position - list.Eye).Normalized();
            // Size 1, speed 10 and Stretch 0.1 reach 0.5 + 0.5 = 1 each way, so the sprite is 2
            // long and 1 wide.
            list.AddCorners(particle.Position, across * half, along * half + particle.Velocity * Stretch / 2, particle.Color);
            return;
        }

        // On the ground, world particles hold the node's heading in their angle since Spawn, and
        // local ones get it from Floor; both together would turn them twice.
        var turn = Facing == ParticleFacing.Ground
            ? Floor * Rotations.Euler(90, particle.Angle, 0)
            : list.EyeRotation * Rotations.Euler(0, 0, particle.Angle);
        var (right, up) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn));
        list.AddCorners(particle.Position, right * half, up * half, particle.Color);
    }

    private void DrawMesh(DrawList list, in Particle particle, Mesh mesh)
    {
        var turn = Facing switch
        {
            ParticleFacing.Ground => Floor * Rotations.Yaw(particle.Angle),
            ParticleFacing.Motion => Rotations.Look(particle.Velocity) * Rotations.Euler(0, 0, particle.Angle),
            _ => Rotations.Around(particle.Axis, particle.Angle),
        };
        var world = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateFromQuaternion(turn);
        world.Translation = particle.Position;
        for (var part = 0; part < mesh.Parts.Length; part++)
            list.Add(new MeshDraw(mesh, part, Material, world, particle.Color));
    }
}
