namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The frame of a result screen. A victory is gold, under a crown, in rays and confetti; a defeat is grey and still, under a skull.
/// </summary>
public sealed class Outcome : Panel
{
    private const float BANNER_ABOVE_MIDDLE = 240;

    private readonly Sunburst m_rays = new(1250, Theme.Gold.WithAlpha(0.75f)) { Offset = new(0, BANNER_ABOVE_MIDDLE) };
    private readonly Confetti m_confetti = new();
    private readonly Picture m_emblem = new(null, 76) { Anchor = Anchor.CenteredOn(0.5f, 1.14f) };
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
    public Widget Body { get; } = new() { Size = new(1100, 520), Offset = new(0, -88) };

    public void Show(bool isVictory)
    {
        var (cloth, sky) = isVictory ? (Theme.Gold, Color.Hex(0x1B3FA8)) : (Color.Hex(0xB92F45), Color.Hex(0x2A1630));
        m_ribbon.Raised(cloth).Border = m_tails.Raised((isVictory ? Theme.Amber : cloth).Darker(0.25f)).Border = 4;
        (Color, FadeTo) = (sky.WithAlpha(0.6f), Theme.Ink.WithAlpha(0.85f));
        m_emblem.Sprite = isVictory ? Icons.Crown : Icons.Skull;
        m_rays.Active = m_confetti.Active = m_isVictory = isVictory;
    }

    protected override void OnAnimate(float seconds)
    {
        Tint = Color.White.WithAlpha(Maths.Progress(ShownFor + seconds, 0.15f));
        m_emblem.Angle = m_isVictory ? 6 * MathF.Sin(ShownFor * 3) : -10;
    }

    private static Panel Cloth(Vector2 size) => new() { Size = size, Radius = 18, Lip = 8, Gloss = 0.2f, Shadow = 6, Slant = 0.14f };
}
