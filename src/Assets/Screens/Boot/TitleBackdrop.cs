namespace Vorlan.Zelvo.Assets;

/// <summary>The logo over all the heroes, with room at the bottom for a progress bar or a row of buttons.</summary>
public sealed class TitleBackdrop : Backdrop
{
    private readonly Picture m_cast = new() { Anchor = Anchor.Center, Size = new(1280, 480), Offset = new(0, -100) };

    public TitleBackdrop() => Children.Add(
    [
        new Sunburst(1700, Theme.Sky.WithAlpha(0.7f)) { Offset = new(0, 120) },
        m_cast,
        new Panel { Anchor = Anchor.Between(0, 0, 1, 0.3f), Color = Theme.Ink.WithAlpha(0), FadeTo = Theme.Ink, CatchesPointer = false },
        new Logo(450) { Anchor = Anchor.Center, Offset = new(0, 190) },
    ]);

    // The cast is photographed once it is to be seen, and not when the backdrop is built, which may be before the first frame.
    protected override void OnAnimate(float seconds) => m_cast.Sprite ??= HeroPortraits.Cast;
}
