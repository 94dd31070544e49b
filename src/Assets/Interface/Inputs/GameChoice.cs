/*
 * Dresses the base choice box as a raised blue button with a down arrow, and overrides what it
 * uses for the list and for an option.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A drop-down list.</summary>
public sealed class GameChoice : ChoiceBox
{
    public GameChoice()
    {
        this.Raised(Theme.Blue).Sounding();
        (Size, Radius, Lip, Gloss, Swell) = (new Vector2(240, 50), 12, 5, 0.2f, 5);
        (Padding, Gap, Caption.Style) = (new Edges(16, 0, 12, 5), 8, Theme.Caption);
        Children.Add(new Picture(Icons.Down, 22));
    }

    protected override Panel CreateList() => new Card { Padding = 0, Lip = 0, Shadow = 8 };

    /// <summary>
    /// isChosen is read only while the button is built. The tick is added either way but left
    /// inactive if not chosen, and the growing text pushes it to the far end.
    /// </summary>
    protected override PushButton CreateOption(string option, bool isChosen) => new PushButton
    {
        Height = 44,
        Radius = 10,
        Color = isChosen ? Theme.Blue : Theme.Slate,
        Flow = Flow.Row,
        Padding = (12, 0),
        Children =
        {
            new Text(option, Theme.Caption) { Grow = 1, Align = Alignment.Left },
            new Picture(Icons.Tick, 24) { Active = isChosen },
        },
    }.Sounding();
}
