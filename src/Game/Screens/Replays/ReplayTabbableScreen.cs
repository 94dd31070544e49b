/*
 * Pages through the stored replays under one filter at a time. DisplayReplayScreen keeps the host
 * and shows the screen; OnShow then reads the replays once into m_replays. Filter and the page
 * buttons work on that array through ShowPage, which alone sets the page index, the rows and the
 * state of the buttons.
 */
namespace Vorlan.Zelvo;

/// <summary>The main menu's browser of replays, filtered by the kind of match and in pages.</summary>
public sealed class ReplayTabbableScreen : ReplayListScreen
{
    public required Text m_pageText;
    public required PushButton m_previousButton;
    public required PushButton m_nextButton;
    public required PushButton m_backButton;

    /// <summary>In the order of <see cref="MatchFilterType"/>.</summary>
    public required PushButton[] m_filterButtons;

    /// <summary>One for each filter button, active while its filter holds.</summary>
    public required Node[] m_filterMarks;

    /// <summary>
    /// Must be at least 1, since Chunk throws on a smaller size.
    /// </summary>
    public int m_maxReplaysPerScreen = 5;

    private (string Key, ReplayInfoData Info)[] m_replays = [];
    /// <summary>
    /// Outlives hiding, so the screen comes back with the filter last chosen, though on the first
    /// page.
    /// </summary>
    private MatchFilterType m_currentFilter;
    private int m_pageIndex;
    private MainMenuTabbableScreen m_mainTabbableScreen = null!;

    public enum MatchFilterType
    {
        None,
        Ranked,
        Tournament,
        CustomMatch,
    }

    public void DisplayReplayScreen(MainMenuTabbableScreen host)
    {
        // The back and home buttons go through the host, so it is stored before the screen can be
        // used.
        m_mainTabbableScreen = host;
        m_container.ShowScreen(this);
    }

    protected override void OnCreate()
    {
        m_previousButton.Clicked = () => ShowPage(m_pageIndex - 1);
        m_nextButton.Clicked = () => ShowPage(m_pageIndex + 1);
        m_backButton.Clicked = () => m_mainTabbableScreen.ShowScreenAtIndex(1);
        m_homeButton.Clicked = () => m_mainTabbableScreen.ShowScreenAtIndex(0);
        // A button's place in the array becomes its filter by a cast: the button at index 1
        // filters for Ranked. The buttons must therefore follow the enum's order.
        foreach (var (index, button) in m_filterButtons.Index())
            button.Clicked = () => Filter((MatchFilterType)index);
    }

    protected override void OnShow()
    {
        m_replays = [.. ReadReplays()];
        Filter(m_currentFilter);
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_replays = [];
    }

    private void Filter(MatchFilterType filter)
    {
        m_currentFilter = filter;
        foreach (var (index, mark) in m_filterMarks.Index())
            mark.Active = index == (int)filter;
        // The old page index means nothing under another filter, so paging starts over.
        ShowPage(0);
    }

    private void ShowPage(int index)
    {
        var pages = m_replays.Where(replay => PassesFilter(replay.Info)).Chunk(m_maxReplaysPerScreen).ToArray();
        // With 12 matches and 5 to a page there are 3 pages, and index 3 is held at 2. With no
        // pages the inner Max keeps the upper bound at 0, as Clamp throws when it lies below the
        // lower one.
        m_pageIndex = Math.Clamp(index, 0, Math.Max(pages.Length - 1, 0));
        ShowRows(pages.ElementAtOrDefault(m_pageIndex) ?? []);
        // An empty list says so in its own place, and has no pages to count.
        m_pageText.Value = pages.Length > 0 ? $"{m_pageIndex + 1} of {pages.Length}" : "";
        m_previousButton.Interactable = m_pageIndex > 0;
        m_nextButton.Interactable = m_pageIndex + 1 < pages.Length;
    }

    /// <summary>
    /// None takes the default arm and lets replays of any mode through.
    /// </summary>
    private bool PassesFilter(ReplayInfoData info) => m_currentFilter switch
    {
        MatchFilterType.Ranked => info.ReplayDataGameMode == ModeDatabase.GameMode.RankedMultiplayer,
        MatchFilterType.Tournament => info.ReplayDataGameMode == ModeDatabase.GameMode.SingleplayerTournament,
        MatchFilterType.CustomMatch => info.ReplayDataGameMode == ModeDatabase.GameMode.CustomLobby,
        _ => true,
    };
}
