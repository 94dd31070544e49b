using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>Places and times <see cref="EffectParts"/>, and joins them into effects. The first two parts show at every quality.</summary>
internal static class EffectAssembly
{
    /// <summary>Plays out where it began.</summary>
    public static VFXSystem Blast(params Node[] parts) => Assemble(new VFXSystem { m_staysBehind = true }, parts, loops: false);

    /// <summary>Goes along with its owner, upright, until its parts have ended.</summary>
    public static VFXSystem Carried(params Node[] parts) =>
        Assemble(new VFXSystem { m_orientation = VFXSystem.OrientationType.KeepUpright }, parts, loops: false);

    /// <summary>Goes along with its owner without turning, until it is stopped.</summary>
    public static VFXSystem Aura(params Node[] parts) =>
        Assemble(new VFXSystem { m_orientation = VFXSystem.OrientationType.World }, parts, loops: true);

    /// <summary>Goes along and turns with its owner, until it is stopped.</summary>
    public static VFXSystem Flying(params Node[] parts) => Assemble(new VFXSystem(), parts, loops: true);

    public static VFXSystem Orbiting(VFXOrbiter orbiter) => Assemble(orbiter, [], loops: true);

    public static Node At(this Node part, float x, float y, float z)
    {
        part.LocalPosition += new Vector3(x, y, z);
        return part;
    }

    public static Node Turned(this Node part, float pitch = 0, float yaw = 0, float roll = 0)
    {
        part.LocalRotation = Rotations.Euler(pitch, yaw, roll);
        return part;
    }

    /// <summary>Goes off at each of these seconds.</summary>
    public static Node After(this Node part, params float[] seconds) =>
        part.With(particles => particles.Bursts = [.. seconds.Select(time => (time, particles.Bursts[0].Count))]);

    /// <summary>Goes off again and again.</summary>
    public static Node Every(this Node part, float seconds) =>
        part.With(particles => (particles.Loops, particles.Duration) = (true, seconds));

    /// <summary>Gives off its count every second rather than at once, for that long or else for ever.</summary>
    public static Node Streaming(this Node part, float seconds = 0) => part.With(particles =>
        (particles.Rate, particles.Bursts, particles.Duration, particles.Loops) = (particles.Bursts[0].Count, [], seconds, seconds == 0));

    /// <summary>Gives off one particle for each such distance that it moves.</summary>
    public static Node Strewn(this Node part, float spacing) =>
        part.With(particles => (particles.RateOverDistance, particles.Bursts, particles.Loops) = (1 / spacing, [], true));

    /// <summary>Stays with its effect and circles it, in degrees a second.</summary>
    public static Node Circling(this Node part, float speed) =>
        part.With(particles => (particles.IsLocal, particles.Orbit) = (true, speed));

    /// <summary>Stays where it was born when its effect moves on.</summary>
    public static Node LeftBehind(this Node part) => part.With(particles => particles.IsLocal = false);

    public static Node With(this Node part, Action<ParticleSystem> change)
    {
        foreach (var particles in part.GetAllInChildren<ParticleSystem>())
            change(particles);
        return part;
    }

    /// <summary>Starts that far out along each direction, and heads back to the middle.</summary>
    public static Emitter Reversed(this Emitter emitter, float distance) => () =>
    {
        var direction = emitter().Direction;
        return (direction * distance, -direction);
    };

    /// <summary>Evenly around a flat ring, one after the other, outwards and rising by the elevation.</summary>
    public static Emitter Spokes(int count, float radius, float elevation = 0, float arc = 360)
    {
        var next = 0;
        return () =>
        {
            var yaw = ((next++ % count + 0.5f) / count - 0.5f) * arc;
            return (Shapes.Direction(yaw, 0) * radius, Shapes.Direction(yaw, elevation));
        };
    }

    /// <summary>Straight up from anywhere on a disc.</summary>
    public static Emitter Rising(float radius) => Emitters.Ring((radius * 0.3f, radius), 90);

    // The root's own system emits nothing: it starts the parts, and says whether the effect can end by itself.
    private static VFXSystem Assemble(VFXSystem effect, Node[] parts, bool loops)
    {
        var root = new Node("Effect") { Active = false };
        root.Children.Add(parts);
        effect.m_particleSystem = new ParticleSystem { Material = new(), Loops = loops }.On(root);
        effect.m_childParticles = [.. root.GetAllInChildren<ParticleSystem>()];
        effect.m_qualityLevels = [.. parts.Skip(2).Select(part => new VFXQuality(VFXQualityLevel.Medium | VFXQualityLevel.High, part))];
        return effect.On(root);
    }
}
