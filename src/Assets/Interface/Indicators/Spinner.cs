/*
 * Paints eight dots on a ring and lets a bright, enlarged head run round it, with dimmer, smaller
 * dots trailing behind; OnAnimate only advances the phase that OnPaint reads.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Turns for as long as it is shown.</summary>
public sealed class Spinner : Widget
{
    private const int DOTS = 8;

    private float m_turns;

    public Spinner(float size = 72) => Size = new Vector2(size);

    protected override void OnAnimate(float seconds) => m_turns = ShownFor * 1.1f;

    protected override void OnPaint(Painter painter, Area area)
    {
        for (var dot = 0; dot < DOTS; dot++)
        {
            // The dot that the phase has just reached glows fully: at 0.25 turns dot 2 gets 1, dot
            // 1 gets 0.875 and dot 3, next in line, 0.125.
            var glow = 1 - Maths.Repeat(m_turns - (float)dot / DOTS, 1);
            var (sin, cos) = float.SinCosPi(2f * dot / DOTS);
            var place = Area.Around(area.Center + new Vector2(sin, cos) * area.Size * 0.36f, area.Size * float.Lerp(0.15f, 0.29f, glow));
            var color = Color.Lerp(Theme.Slate, Theme.Gold, glow * 1.3f);
            painter.DrawBox(place, new BoxStyle(color, Panel.ROUND) { Border = area.Size.X * 0.035f, BorderColor = Theme.Ink });
        }
    }
}
