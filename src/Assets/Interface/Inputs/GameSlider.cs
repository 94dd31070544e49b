/*
 * Restyles the track, fill and handle that the base slider provides, and adds the control sounds.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A slider with a gold handle.</summary>
public sealed class GameSlider : SliderBar
{
    public GameSlider()
    {
        this.Sounding();
        Radius = 20;
        (Track.Height, Track.Radius, Track.Color) = (20, ROUND, Theme.Night);
        (Track.Border, Track.BorderColor) = (Theme.BORDER, Theme.Ink);
        Filled.Raised(Theme.Blue.Lighter(0.15f)).Radius = ROUND;
        (Handle.Size, Handle.Radius, Handle.Lip, Handle.Gloss) = (new Vector2(30, 40), 10, 5, 0.3f);
        // Raised sets only colours and border, so the handle's size and lip stand.
        Handle.Raised(Theme.Gold);
    }
}
