namespace Vorlan.Zelvo.Assets;

/// <summary>A moment of a clip as an animator thinks of it; a <see cref="Poser"/> works out the joints. Centimetres and degrees.</summary>
internal readonly record struct Stance(Reach Right, Reach Left)
{
    /// <summary>Of the hips; the feet stay planted.</summary>
    public Vector3 Shift { get; init; }

    public Vector3 Chest { get; init; }

    /// <summary>Along the hero's axes, so the gaze holds while the chest twists.</summary>
    public Vector3 Head { get; init; }

    /// <summary>From under the hip: outwards, up and ahead.</summary>
    public Vector3 RightFoot { get; init; }

    public Vector3 LeftFoot { get; init; }

    /// <summary>Of the whole body, about the ground between the feet.</summary>
    public Vector3 Tilt { get; init; }

    public float Hop { get; init; }

    public float Spin { get; init; }

    /// <summary>Above 0 stretches the body, below 0 squashes it.</summary>
    public float Stretch { get; init; }

    /// <summary>How far whatever hangs from the back streams out.</summary>
    public float Cape { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Shout { get; init; }

    /// <summary>From 0 to 1. It narrows the mouth, without which a fallen hero seems to laugh.</summary>
    public float Gasp { get; init; }

    /// <summary>From 0 to 1, the eyes shut.</summary>
    public float Squint { get; init; }

    /// <summary>From 0 to 1, the bowstring at the cheek.</summary>
    public float Draw { get; init; }

    /// <summary>Goes on past either end, which is how a blow follows through.</summary>
    public static Stance Lerp(Stance from, Stance to, float t) => new()
    {
        Right = Reach.Lerp(from.Right, to.Right, t),
        Left = Reach.Lerp(from.Left, to.Left, t),
        Shift = Vector3.Lerp(from.Shift, to.Shift, t),
        Chest = Vector3.Lerp(from.Chest, to.Chest, t),
        Head = Vector3.Lerp(from.Head, to.Head, t),
        RightFoot = Vector3.Lerp(from.RightFoot, to.RightFoot, t),
        LeftFoot = Vector3.Lerp(from.LeftFoot, to.LeftFoot, t),
        Tilt = Vector3.Lerp(from.Tilt, to.Tilt, t),
        Hop = float.Lerp(from.Hop, to.Hop, t),
        Spin = float.Lerp(from.Spin, to.Spin, t),
        Stretch = float.Lerp(from.Stretch, to.Stretch, t),
        Cape = float.Lerp(from.Cape, to.Cape, t),
        Shout = float.Lerp(from.Shout, to.Shout, t),
        Gasp = float.Lerp(from.Gasp, to.Gasp, t),
        Squint = float.Lerp(from.Squint, to.Squint, t),
        Draw = float.Lerp(from.Draw, to.Draw, t),
    };

    /// <summary>Feet apart and knees soft: what every hero's guard starts from.</summary>
    public static Stance Guard(Reach right, Reach left) => new(right, left)
    {
        Shift = new Vector3(0, -4, 0),
        Head = new Vector3(-7, 0, 0),
        RightFoot = new Vector3(10, 0, -8),
        LeftFoot = new Vector3(10, 0, 8),
    };

    public Stance Arms(Reach right, Reach left) => this with { Right = right, Left = left };

    public Stance Arms(Reach both) => Arms(both, both);

    /// <summary>Weight back, chest turned by the twist: a positive one takes the right shoulder back.</summary>
    public Stance Coiled(float twist, float lean = -10) => this with
    {
        Shift = new Vector3(0, -12, -14),
        Chest = new Vector3(lean, twist, 0),
        Head = new Vector3(lean * 0.6f - 4, twist * 0.2f, 0),
        Stretch = -0.04f,
        Squint = 0.25f,
    };

    /// <summary>Weight thrown forward over the foot on the side that the twist brings ahead.</summary>
    public Stance Lunging(float twist, float lean = 16) => this with
    {
        Shift = new Vector3(0, -14, 26),
        Chest = new Vector3(lean, twist, 0),
        Head = new Vector3(lean * 0.3f - 6, twist * 0.2f, 0),
        RightFoot = new Vector3(10, 0, twist <= 0 ? 48 : -18),
        LeftFoot = new Vector3(10, 0, twist <= 0 ? -18 : 48),
        Cape = 28,
        Shout = 0.8f,
    };

    public Stance Crouched(float depth = 26) => this with
    {
        Shift = new Vector3(0, -depth, 0),
        Chest = new Vector3(depth * 0.7f, 0, 0),
        Head = new Vector3(depth * 0.2f, 0, 0),
        RightFoot = new Vector3(22, 0, -6),
        LeftFoot = new Vector3(22, 0, 6),
        Stretch = -depth * 0.003f,
        Squint = 0.4f,
    };

    /// <summary>Chest out, head back, mouth wide.</summary>
    public Stance Roaring() => this with
    {
        Shift = Vector3.Zero,
        Chest = new Vector3(-14, 0, 0),
        Head = new Vector3(-22, 0, 0),
        Stretch = 0.06f,
        Cape = 30,
        Shout = 1,
    };

    public Stance Airborne(float height) => this with
    {
        Hop = height,
        RightFoot = new Vector3(14, 14, -30),
        LeftFoot = new Vector3(12, 28, 24),
        Stretch = 0.07f,
        Cape = 40,
    };
}
