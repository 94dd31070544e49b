using System.Runtime.InteropServices;

namespace Vorlan.Engine;

public enum ParticleFacing
{
    /// <summary>A sprite faces the camera; a mesh tumbles.</summary>
    Camera,

    /// <summary>A sprite lies flat; a mesh stands upright. Both turn about +Y, starting from their node's heading.</summary>
    Ground,

    /// <summary>A sprite's top, or a mesh's +Z, points the way it flies.</summary>
    Motion,
}

/// <summary>Emits sprites or meshes, and starts whenever it is enabled. Its node's scale scales sizes, speeds and forces.</summary>
public sealed partial class ParticleSystem : Renderer
{
    private const int MOST_PARTICLES = 512;

    private readonly List<Particle> m_particles = [];
    private bool m_isEmitting;
    private float m_time;
    private float m_owed;
    private Vector3? m_lastPosition;

    /// <summary>Sprites are drawn unlit and blended; see <see cref="EffectSprites"/>.</summary>
    public required Material Material { get; set; }

    /// <summary>Takes the place of the sprite. Each particle then costs a draw call.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The seconds for which the rates emit, and after which a loop repeats its bursts.</summary>
    public float Duration { get; set; }

    public bool Loops { get; set; }

    public (float Time, int Count)[] Bursts { get; set; } = [];

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node moves.</summary>
    public float RateOverDistance { get; set; }

    public Emitter Emitter { get; set; } = Emitters.Sphere();

    /// <summary>Whether the particles move with the node after their birth.</summary>
    public bool IsLocal { get; set; }

    /// <summary>In seconds.</summary>
    public Spread Life { get; set; } = 1;

    public Spread Speed { get; set; }

    public Spread Size { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public Spread Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When given, each particle's colour lies somewhere between the two.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Pulls down; below 0 it lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>A particle loses most of its speed in one over this many seconds.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second around the node's upright axis.</summary>
    public float Orbit { get; set; }

    public FloatCurve SizeOverLife { get; set; } = FloatCurve.One;

    public ColorCurve ColorOverLife { get; set; } = ColorCurve.FadeOut;

    public ParticleFacing Facing { get; set; }

    /// <summary>A sprite that faces its motion is longer by the way it flies in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Draws sprites this much nearer to the camera, so that the body in which they are born does not hide them.</summary>
    public float Nearer { get; set; }

    public int Count => m_particles.Count;

    /// <summary>Whether this system or one below it still emits or has particles.</summary>
    public bool IsPlaying => Array.Exists(Family, static system => system.IsRunning && (system.m_isEmitting || system.Count > 0));

    private ParticleSystem[] Family => field ??= [.. Node.GetAllInChildren<ParticleSystem>()];

    private float NodeScale => Vector3.Dot(Vector3.Abs(Node.WorldScale), Vector3.One) / 3;

    /// <summary>Starts this system and those below it from the beginning.</summary>
    public void Play() => Array.ForEach(Family, static system => system.Begin());

    /// <summary>This system and those below it emit no more; their particles live on.</summary>
    public void Stop() => Array.ForEach(Family, static system => system.m_isEmitting = false);

    public void Clear() => Array.ForEach(Family, static system => system.m_particles.Clear());

    protected override void OnEnable()
    {
        base.OnEnable();
        m_particles.Clear();
        Begin();
    }

    protected internal override void OnLateUpdate()
    {
        if (Count > 0)
            Move(Time.Delta);
        if (m_isEmitting)
            Emit(Time.Delta);
    }

    private void Begin() => (m_isEmitting, m_time, m_owed, m_lastPosition) = (true, 0, 0, null);

    private void Move(float seconds)
    {
        if (Orbit != 0)
            Revolve(Rotations.Yaw(Orbit * seconds), IsLocal ? Vector3.Zero : Node.Position);

        var keptSpeed = MathF.Exp(-Drag * seconds);
        var fall = IsLocal || Gravity == 0 ? Gravity : Gravity * NodeScale;
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += seconds / particle.Life;
            particle.Angle += particle.Spin * seconds;
            particle.Velocity = particle.Velocity * keptSpeed - Vector3.UnitY * fall * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        m_particles.RemoveAll(static particle => particle.Age >= 1);
    }

    private void Revolve(Quaternion turn, Vector3 axis)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Velocity = Vector3.Transform(particle.Velocity, turn);
            particle.Position = axis + Vector3.Transform(particle.Position - axis, turn);
        }
    }

    private void Emit(float seconds)
    {
        var travel = Node.Position - (m_lastPosition ?? Node.Position);
        m_lastPosition = Node.Position;
        if (Loops || m_time < Duration)
            m_owed += Rate * seconds + RateOverDistance * travel.Length();

        // Spread along the way that the node came, so that a fast one leaves no gaps.
        for (; m_owed >= 1; m_owed--)
            Spawn(-travel * Random.Shared.NextSingle());
        EmitBursts(m_time, m_time += seconds);
    }

    private void EmitBursts(float from, float to)
    {
        var isAnyLeft = false;
        foreach (var (time, count) in Bursts)
        {
            var due = Loops && Duration > 0 ? time + MathF.Ceiling((from - time) / Duration) * Duration : time;
            isAnyLeft |= due >= to;
            for (var i = 0; i < count && from <= due && due < to; i++)
                Spawn(Vector3.Zero);
        }

        m_isEmitting = Loops || to < Duration || isAnyLeft;
    }

    private void Spawn(Vector3 shift)
    {
        if (Count >= MOST_PARTICLES)
            return;

        var (place, direction) = Emitter();
        var velocity = direction * Speed.Draw();
        m_particles.Add(new Particle
        {
            Position = IsLocal ? place : Node.ToWorld(place) + shift,
            Velocity = IsLocal ? velocity : Vector3.TransformNormal(velocity, Node.WorldMatrix),
            Life = MathF.Max(Life.Draw(), 0.001f),
            Size = Size.Draw() * (IsLocal ? 1 : NodeScale),
            Angle = Angle.Draw() + (Facing == ParticleFacing.Ground && !IsLocal ? Rotations.YawOf(Node.Forward) : 0),
            Spin = Spin.Draw(),
            Axis = Emitters.Within(180),
            Color = Color.Lerp(Color, OtherColor ?? Color, Random.Shared.NextSingle()),
        });
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public Color Color;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
