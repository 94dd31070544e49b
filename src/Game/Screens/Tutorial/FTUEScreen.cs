/*
 * Shows the tutorial as a horizontal strip of pages inside a scroll view. Initialize collects the
 * pages, makes a pip for each and sends button clicks and the end of a drag through TurnTo to
 * ViewSubscreen. That method calls MarkPage to update pips, films and buttons at once, then slides
 * the strip with a tween. m_previousActiveSubscreen is the page that the buttons count from, and
 * MarkPage alone changes it. Hiding without haste slides to the index PageCount, one past the last
 * page, while the screen fades.
 */
namespace Vorlan.Zelvo;

/// <summary>The tutorial: pages with a looping film each, to swipe or click through. Having been shown at all counts as done.</summary>
public sealed class FTUEScreen : UIScreen
{
    public const float SubscreenTweenTime = 0.4f;

    /// <summary>
    /// A fraction of a page. At position 1.3 the nearest page is 1 and the rest, 0.3, exceeds it,
    /// so SnapPage steps on to 2; at 1.2 it stays on 1.
    /// </summary>
    private const float SWIPE_THRESHOLD = 0.25f;

    /// <summary>The scroll view's content, with the pages side by side.</summary>
    public required Widget m_screenElementParent;

    public required Widget m_pipParent;
    public required Template<FTUEScreenPip> m_pipPrefab;
    public required ScrollView m_scrollView;
    public required PushButton m_closeButton;
    public required PushButton m_previousButton;
    public required PushButton m_nextButton;

    /// <summary>Takes the place of the next button on the last page.</summary>
    public required PushButton m_finishButton;

    /// <summary>One for each page.</summary>
    public required FilmPlayer[] m_videoPlayers;

    private FTUEScreenElement[] m_screenElements = [];
    private FTUEScreenPip[] m_pips = [];
    private int m_previousActiveSubscreen = -1;
    private Tween? m_slide;
    private Tween? m_fade;

    private int PageCount => m_screenElements.Length;

    public static void PerformFTUEIfNeeded(ScreenContainer container, Action? onCompleted)
    {
        if (Preferences.GetInt(GameConstants.HAS_COMPLETED_FTUE, 0) != 1)
            container.ShowScreen<FTUEScreen>();
        else
            onCompleted?.Invoke();
    }

    /// <summary>Where a drag that ends at that position, in pages, comes to rest. It is measured from the nearest page.</summary>
    public static int SnapPage(float position, int pageCount)
    {
        var nearest = (int)MathF.Round(position, MidpointRounding.ToEven);
        var step = MathF.Abs(position - nearest) > SWIPE_THRESHOLD ? MathF.Sign(position - nearest) : 0;
        // With three pages, position 2.4 would step to 3 and is held at 2. The clamp needs at
        // least one page, as its upper bound would otherwise lie below its lower one.
        return Math.Clamp(nearest + step, 0, pageCount - 1);
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        m_screenElements = [.. m_screenElementParent.GetAllInChildren<FTUEScreenElement>()];
        // Clears whatever already sits under the parent, so that the pips match the pages one to
        // one.
        m_pipParent.DestroyChildren();
        m_pips = [.. m_screenElements.Select(_ => m_pipPrefab.Instantiate(m_pipParent))];
        MarkPage(-1);
        m_closeButton.Clicked = m_finishButton.Clicked = Close;
        m_previousButton.Clicked = () => TurnTo(m_previousActiveSubscreen - 1);
        m_nextButton.Clicked = () => TurnTo(m_previousActiveSubscreen + 1);
        m_scrollView.DragEnded = () => TurnTo(SnapPage(m_scrollView.Scroll / m_scrollView.ActualSize.X, PageCount));
    }

    /// <summary>Takes over from a slide that is still running.</summary>
    public async Task ViewSubscreen(int index, bool instant)
    {
        // Marked before the slide ends, so a second click during it counts from the new page.
        MarkPage(index);
        m_scrollView.StopMovement();
        // The tween writes Scroll until the slide is over, and a drag would compete with it.
        m_scrollView.CanDrag = false;
        m_slide?.Stop();
        m_slide = Tween.Play(this, m_scrollView.Scroll, -GetSubscreenPosition(index).X, SubscreenTweenTime, x => m_scrollView.Scroll = x);
        if (instant)
            m_slide.Complete();
        await m_slide;

        m_scrollView.CanDrag = true;
        Preferences.SetInt(GameConstants.HAS_COMPLETED_FTUE, 1);
        // An index past the films, such as the PageCount used when hiding, finds null and plays
        // nothing.
        m_videoPlayers.ElementAtOrDefault(index)?.Play();
    }

    /// <summary>
    /// With a content width of 3000 and three pages, page 1 lies at X = -1000, which ViewSubscreen
    /// negates to a scroll of 1000.
    /// </summary>
    public Vector2 GetSubscreenPosition(int index) => new(-m_screenElementParent.ActualSize.X * index / PageCount, 0);

    protected override void OnShow() => ViewSubscreen(0, instant: true).Forget();

    protected override void DoShowVisuals()
    {
        // A fade left running from a hide would go on lowering the alpha of the screen now being
        // shown.
        m_fade?.Stop();
        base.DoShowVisuals();
    }

    protected override void DoHideVisuals(bool instant)
    {
        if (instant)
        {
            base.DoHideVisuals(instant);
            return;
        }

        TurnTo(PageCount);
        SetInteractable(false);
        m_fade = Tween.Play(this, m_canvasGroup.Alpha, 0, SubscreenTweenTime, alpha => m_canvasGroup.Alpha = alpha);
    }

    private void TurnTo(int index) => ViewSubscreen(index, instant: false).Forget();

    private void MarkPage(int index)
    {
        m_videoPlayers.OnEach(player => player.Pause());
        foreach (var (page, pip) in m_pips.Index())
            pip.SetActive(page == index);
        // Both -1 and PageCount pause the films and turn the pips off, but keep the current page
        // and the buttons as they were.
        if (index < 0 || index >= PageCount)
            return;

        m_previousActiveSubscreen = index;
        m_previousButton.Interactable = index > 0;
        (m_nextButton.Active, m_finishButton.Active) = (index < PageCount - 1, index == PageCount - 1);
    }
}
