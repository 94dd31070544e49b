/*
 * Builds the frame once in the constructor and leaves what depends on the result to Show, which
 * sets the colours, the emblem and the effects. OnAnimate then reads the flag that Show stored to
 * move the emblem. A screen puts its own content in Body and passes Show on as its callback for
 * the result; until that runs, the emblem has no sprite.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The frame of a result screen. A victory is gold, under a crown, in rays and confetti; a defeat is dark and still, under a skull.
/// </summary>
public sealed class Outcome : Panel
{
    /// <summary>
    /// The rays take this as an offset, but the banner takes it doubled, as a bottom margin: 472
    /// units taken from below raise the middle of what remains by 236.
    /// </summary>
    private const float BANNER_ABOVE_MIDDLE = 236;

    private readonly Sunburst m_rays = new(1500, Color.Hex(0xFFF6C8, 0.7f)) { Offset = new(0, BANNER_ABOVE_MIDDLE) };
    private readonly Confetti m_confetti = new();
    private readonly Picture m_emblem = new(null, 70) { Anchor = Anchor.CenteredOn(0.5f, 1.22f) };
    private readonly Panel m_ribbon = Cloth(new(520, 104));
    private readonly Panel m_tails = Cloth(new(650, 72));
    private bool m_isVictory;

    public Outcome()
    {
        (Anchor, m_tails.Offset) = (Anchor.Fill, new Vector2(0, -8));
        m_ribbon.Children.Add([m_emblem, Title]);
        Children.Add([m_rays, m_confetti, Body]);
        Children.Add(new Entrance
        {
            Size = new(650, 104),
            Margin = new(Bottom: 2 * BANNER_ABOVE_MIDDLE),
            Flow = Flow.None,
            FromScale = 2.6f,
            Seconds = 0.45f,
            Children = { m_tails, m_ribbon },
        });
    }

    public Text Title { get; } = new("", Theme.Display) { FontSize = 70, Offset = new(0, 4) };

    /// <summary>The room under the banner.</summary>
    public Widget Body { get; } = new() { Size = new(940, 520), Offset = new(0, -88) };

    public void Show(bool isVictory)
    {
        var (ribbon, tails) = isVictory ? (Theme.Gold, Color.Hex(0xF2661B)) : (Color.Hex(0xD4202F), Color.Hex(0x7D1226));
        (m_ribbon.Raised(ribbon).Border, m_tails.Raised(tails).Border) = (4, 4);
        (Color, FadeTo) = isVictory
            ? (Color.Hex(0x1F74FF, 0.8f), Color.Hex(0x1A1C96, 0.88f))
            : (Color.Hex(0x3A1238, 0.8f), Theme.Ink.WithAlpha(0.92f));
        m_emblem.Sprite = isVictory ? Icons.Crown : Icons.Skull;
        m_rays.Active = m_confetti.Active = m_isVictory = isVictory;
    }

    protected override void OnAnimate(float seconds)
    {
        // This frame's seconds are added so that the fade of 0.15 seconds is already under way on
        // the first frame.
        Tint = Color.White.WithAlpha(Maths.Progress(ShownFor + seconds, 0.15f));
        // The crown swings 6 to either side, once in about 2.1 seconds (2π / 3); the skull hangs
        // still at -10.
        m_emblem.Angle = m_isVictory ? 6 * MathF.Sin(ShownFor * 3) : -10;
    }

    private static Panel Cloth(Vector2 size) => new() { Size = size, Radius = 18, Lip = 8, Gloss = 0.2f, Shadow = 6, Slant = 0.14f };
}
