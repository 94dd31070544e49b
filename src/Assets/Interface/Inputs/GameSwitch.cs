/*
 * Styles the base switch's track, lit part and knob, and places a word for either state.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A switch that turns green when it is on.</summary>
public sealed class GameSwitch : Switch
{
    public GameSwitch()
    {
        this.Sounding();
        (Radius, Swell) = (22, 5);
        (Track.Size, Track.Radius, Track.Color) = (new Vector2(96, 44), ROUND, Theme.Night);
        (Track.Border, Track.BorderColor) = (Theme.BORDER, Theme.Ink);
        // Index 0 puts the word behind the track's other children, so they can cover it; 0.71 of
        // 96 centres it about 68 across.
        Track.Children.Add(new Text("OFF", Theme.Small) { Anchor = Anchor.CenteredOn(0.71f, 0.5f), FontSize = 16 }).SiblingIndex = 0;
        Lit.Raised(Theme.Green).Radius = ROUND;
        Lit.Children.Add(new Text("ON", Theme.Caption) { Anchor = Anchor.CenteredOn(0.29f, 0.5f), FontSize = 16 });
        (Knob.Size, Knob.Radius, Knob.Lip) = (new Vector2(44), ROUND, 4);
        Knob.Raised(Color.Hex(0xEAF0FF));
    }
}
