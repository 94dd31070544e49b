/*
 * Styles the base text field and then, frame by frame, eases its rim towards a colour picked from
 * its state.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A text field, rimmed in gold while it is being written in.</summary>
public sealed class GameField : TextField
{
    public GameField(string placeholder = "")
    {
        (Color, Radius, Border, BorderColor) = (Theme.Night, 12, Theme.BORDER, Theme.Slate);
        Written.Style = Theme.Body with { Size = 22 };
        (Placeholder.Style, Placeholder.Value) = (Theme.Body with { Color = Theme.Mist.WithAlpha(0.5f) }, placeholder);
    }

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        // Starts from the present colour, so a change midway does not jump; being selected
        // outranks being hovered.
        BorderColor = Color.Lerp(BorderColor, IsSelected ? Theme.Gold : IsHovered ? Theme.Mist : Theme.Slate, Maths.Damping(20, seconds));
    }
}
