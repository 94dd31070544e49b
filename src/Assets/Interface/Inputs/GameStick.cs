/*
 * Styles the base stick and its knob, and fades the whole control by touch or hover.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The on-screen stick, faint until it is touched.</summary>
public sealed class GameStick : ThumbStick
{
    public GameStick()
    {
        (Color, Border, BorderColor) = (Theme.Ink.WithAlpha(0.4f), Theme.BORDER, Color.White.WithAlpha(0.45f));
        (Knob.Lip, Knob.Gloss) = (6, 0.25f);
        Knob.Raised(Theme.Blue);
    }

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        // Going from 0.6 to 1 takes 0.1 seconds at this rate.
        Alpha = Maths.MoveTowards(Alpha, IsHovered || IsPressed ? 1 : 0.6f, seconds * 4);
    }
}
