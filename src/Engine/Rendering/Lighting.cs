namespace Vorlan.Engine;

/// <summary>A scene's light and air: one key light, the ambient light, the sky and the fog. The one enabled last holds.</summary>
public sealed class Lighting : Component
{
    private static readonly List<Lighting> s_running = [];
    private static readonly Lighting s_daylight = new();

    public static Lighting Current => s_running.Count > 0 ? s_running[^1] : s_daylight;

    /// <summary>The way the key light travels, which must be downwards.</summary>
    public Vector3 KeyDirection { get; set; } = new(0.55f, -0.85f, 0.35f);

    public Vector3 ToKey => -KeyDirection.Normalized();

    /// <summary>What white looks like in the full key light.</summary>
    public Color Key { get; set; } = new(1.08f, 1.02f, 0.92f);

    /// <summary>What white looks like in the shade, facing up.</summary>
    public Color Ambient { get; set; } = new(0.60f, 0.65f, 0.84f);

    /// <summary>What white looks like in the shade, facing down.</summary>
    public Color Bounce { get; set; } = new(0.50f, 0.46f, 0.58f);

    public Color Rim { get; set; } = Color.Hex(0xFFF2D9);

    public Color Zenith { get; set; } = Color.Hex(0x4C9BE8);

    /// <summary>The foot of the sky, and the colour of the fog.</summary>
    public Color Horizon { get; set; } = Color.Hex(0xCFE8F5);

    /// <summary>The distance from the camera at which the fog begins.</summary>
    public float FogStart { get; set; } = 70;

    public float FogEnd { get; set; } = 260;

    /// <summary>Scenery casts shadows up to this far from the origin; the smaller, the sharper they are.</summary>
    public float ShadowReach { get; set; } = 64;

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);
}
