namespace Vorlan.Zelvo;

/// <summary>Screens rise from below the view, and sink back there.</summary>
public sealed class SlideInScreenTransition : UIScreenTransition
{
    public float m_transitionDuration = 0.5f;

    private readonly Dictionary<UIScreen, Tween> m_slides = [];

    public override void ShowScreen(UIScreen screen) => Slide(screen, -1, 0);

    public override void HideScreen(UIScreen screen) => Slide(screen, 0, -1);

    private static void Place(Widget widget, float bottom) => widget.Anchor = Anchor.Between(0, bottom, 1, bottom + 1);

    // Unscaled, or a screen that pauses the game would never arrive.
    private void Slide(UIScreen screen, float from, float to)
    {
        m_slides.GetValueOrDefault(screen)?.Stop();
        Place(screen.Rect, from);
        m_slides[screen] = Tween.Play(screen, from, to, m_transitionDuration, bottom => Place(screen.Rect, bottom)).Unscaled();
    }
}
