/*
 * Requests a board's records online and rebuilds the rows under m_userContentPanel from the reply.
 * Showing the screen and changing the tab, list or period all end in RefreshLeaderboard, which
 * starts two requests: one for the list and one, in FindOwnRecord, for the player's own record.
 * They may finish in either order, and ShowOwnStanding runs after each so that the later one
 * completes the player's extra row. A stale list is recognised by m_listVersion, a stale own
 * record by m_board. ShowLeaderboards has to supply the host before the home and expand buttons
 * are used.
 */
using System.Globalization;
using Nakama;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Online;
using static Vorlan.Nakama.NakamaClient;
using static Vorlan.Zelvo.Online.OnlineConfig;

namespace Vorlan.Zelvo;

/// <summary>The board of ranked matches or of tournaments, a few records at a time: its top, or the player's neighbours on it.</summary>
public sealed class MainMenuLeaderboardScreen : UIScreen
{
    public const int MAX_RESULTS = 5;

    /// <summary>
    /// FillList pads up to this: two records get two blank rows, and five get none.
    /// </summary>
    private const int FEWEST_ROWS = 4;
    /// <summary>
    /// Stands for a rank that is missing or not a number. It must stay above MAX_RESULTS, so that
    /// the button back to the top shows when the player is not among the listed neighbours.
    /// </summary>
    private const int UNRANKED = 100000;

    public required Node m_userContentPanel;
    public required Node m_spinnerPanel;
    public required Node m_emptyNote;
    public required Node m_failureNote;

    /// <summary>Under the top list, for a player who is not in it.</summary>
    public required LeaderboardUserUi m_playerLeaderboard;

    /// <summary>One for each <see cref="LeaderboardState"/>. There is one board for all periods, so they only refresh it.</summary>
    public required PushButton[] m_leaderboardButtons;

    /// <summary>By <see cref="LeaderboardState"/>: the one of the chosen period is active.</summary>
    public required Node[] m_periodMarks;

    public required BoardTab[] m_boardTabs;
    public required PushButton m_backtoTopButton;
    public required PushButton m_playerPositionButton;
    public required PushButton m_homeButton;
    public required PushButton m_expandButton;
    public required Text m_mmrText;
    public required Template<LeaderboardUserUi> m_userPrefab;
    public required Sprite m_playerSprite;
    public required HeroVisualDatabase m_visualDatabase;
    public required OnlineConfig m_onlineCOnfig;

    private readonly List<LeaderboardUserUi> m_activeUsers = [];
    /// <summary>
    /// Set while a list loads, and consulted by ChoosePeriod alone: tabs and mode buttons still
    /// work then, and supersede the running request. Hiding the screen during a load leaves it set
    /// until the refresh of the next showing ends.
    /// </summary>
    private bool m_lockButtons;
    private MatchMode m_board;
    private LeaderboardMode m_leaderboardMode;

    // The one board keeps every score for all time, so that is what it shows until another period is chosen.
    private LeaderboardState m_period = LeaderboardState.Lifetime;
    private MainMenuTabbableScreen m_mainMenuScreen = null!;
    /// <summary>
    /// Belongs to the board in m_board. A lookup that fails or does not find the player leaves the
    /// earlier record in place.
    /// </summary>
    private IApiLeaderboardRecord? m_playerRankedRecord;

    /// <summary>Nothing while the list is on its way.</summary>
    private IApiLeaderboardRecord[]? m_listed;

    /// <summary>Counts refreshes and hidings: a reply to anything but the latest is dropped.</summary>
    private int m_listVersion;

    public enum LeaderboardState
    {
        Daily,
        Weekly,
        Monthly,
        Lifetime,
    }

    public enum LeaderboardMode
    {
        ListTopPlayers,
        ListAroundPlayer,
    }

    public void ShowLeaderboards(MainMenuTabbableScreen host)
    {
        m_mainMenuScreen = host;
        m_container.ShowScreen(this);
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        m_playerLeaderboard.Node.Active = false;
        m_playerPositionButton.Clicked = () => List(LeaderboardMode.ListAroundPlayer);
        m_backtoTopButton.Clicked = () => List(LeaderboardMode.ListTopPlayers);
        // The host is read at the press, not here, so it may be set after Initialize.
        m_homeButton.Clicked = () => m_mainMenuScreen.ShowScreenAtIndex(0);
        m_expandButton.Clicked = () => m_container.GetScreen<SeasonRankingScreen>()?.ShowRankingScreen(m_mainMenuScreen);
        // A button's position is cast to the period, so the array must follow the order of
        // LeaderboardState: the button at index 2 chooses Monthly.
        foreach (var (period, button) in m_leaderboardButtons.Index())
            button.Clicked = () => ChoosePeriod((LeaderboardState)period);
        MarkPeriod();
        foreach (var tab in m_boardTabs)
            tab.Button.Clicked = () => TurnTo(tab.Mode);
    }

    protected override void DoShowVisuals()
    {
        base.DoShowVisuals();
        UpdateMMR().Forget();
        RefreshLeaderboard().Forget();
    }

    protected override void DoHideVisuals(bool instant)
    {
        base.DoHideVisuals(instant);
        // This also raises the version, so a list still on its way cannot fill the hidden screen.
        ClearList();
        // A dropped reply returns before it would turn the spinner off, so that is done here.
        m_spinnerPanel.Active = false;
    }

    private static bool IsOwn(IApiLeaderboardRecord record) => record.Username == UserManager.Instance.Username;

    /// <summary>
    /// Chooses among four calls by the kind of board and the list wanted, and reduces both kinds of
    /// reply to bare records. The calls for neighbours may fall back to the top, so callers cannot
    /// take it that the player is in the result and must search for the own record.
    /// </summary>
    private static async Task<Result<IEnumerable<IApiLeaderboardRecord>, RequestError>> Request(MatchModeLeaderboardMap board, bool isTop)
    {
        var (user, id) = (UserManager.Instance, board.Id);
        if (board.IsTournament)
        {
            var standings = isTop
                ? user.ListActiveTournamentRecords(id, MAX_RESULTS)
                : user.ListActiveTournamentRecordsAroundPlayer(id, MAX_RESULTS, fallbackToTop: true);
            return (await standings).Map(list => list.Records);
        }

        var ranking = isTop
            ? user.ListLeaderboardRecords(id, MAX_RESULTS)
            : user.ListLeaderboardRecordsAroundPlayer(id, MAX_RESULTS, fallbackToTop: true);
        return (await ranking).Map(list => list.Records);
    }

    /// <summary>
    /// The own record and its row describe the board being left, so they go before the new request
    /// starts. The list mode carries over to the new board.
    /// </summary>
    private void TurnTo(MatchMode board)
    {
        (m_board, m_playerRankedRecord, m_playerLeaderboard.Node.Active) = (board, null, false);
        foreach (var tab in m_boardTabs)
            tab.Mark.Active = tab.Mode == board;
        RefreshLeaderboard().Forget();
    }

    private void List(LeaderboardMode mode)
    {
        m_leaderboardMode = mode;
        RefreshLeaderboard().Forget();
    }

    private void ChoosePeriod(LeaderboardState period)
    {
        if (m_lockButtons)
            return;

        m_period = period;
        MarkPeriod();
        RefreshLeaderboard().Forget();
    }

    private void MarkPeriod()
    {
        foreach (var (period, mark) in m_periodMarks.Index())
            mark.Active = (LeaderboardState)period == m_period;
    }

    /// <summary>
    /// After a failure the text keeps what it last showed.
    /// </summary>
    private async Task UpdateMMR()
    {
        var rating = await UserManager.Instance.GetMMR().WaitAsync(Lifetime);
        if (rating.DidSucceed)
            m_mmrText.Value = rating.Value;
        else
            Log.Error($"Failed to get MMR: {rating.Error.Message}");
    }

    private async Task RefreshLeaderboard()
    {
        ClearList();
        // Taken after ClearList has raised it. If this call holds 3 and a tab press makes it 4
        // during the fetch, the comparison fails and this call returns without touching the rows,
        // notes or spinner, which now belong to the newer call.
        var version = m_listVersion;
        (m_lockButtons, m_spinnerPanel.Active, m_backtoTopButton.Active) = (true, true, false);
        // Not awaited, so that a slow lookup cannot hold up the list.
        FindOwnRecord().Forget();
        var records = await Fetch(m_leaderboardMode);
        if (version != m_listVersion)
            return;

        // A failed fetch counts as an empty list from here on, so blank rows still appear and null
        // keeps meaning that the list is loading. The notes below test records itself, which still
        // tells failure from emptiness.
        m_listed = records ?? [];
        FillList(m_listed);
        ShowOwnStanding(m_listed);
        (m_emptyNote.Active, m_failureNote.Active) = (records is [], records is null);
        m_lockButtons = m_spinnerPanel.Active = false;
    }

    private async Task FindOwnRecord()
    {
        var board = m_board;
        // Gives up when the fetch fails, when the player is not in the reply, or when another
        // board was chosen during the wait.
        if ((await Fetch(LeaderboardMode.ListAroundPlayer))?.FirstOrDefault(IsOwn) is not { } record || board != m_board)
            return;

        m_playerRankedRecord = record;
        // If the list is still loading, RefreshLeaderboard places the record once it arrives.
        if (m_listed is not null)
            ShowOwnStanding(m_listed);
    }

    /// <returns>Nothing when the board cannot be had.</returns>
    private async Task<IApiLeaderboardRecord[]?> Fetch(LeaderboardMode mode)
    {
        // The board is used without a null check, so m_onlineCOnfig needs an entry for the mode of
        // each tab.
        var list = await Request(m_onlineCOnfig.FindLeaderboard(m_board)!, mode == LeaderboardMode.ListTopPlayers).WaitAsync(Lifetime);
        if (list.DidSucceed)
            return [.. list.Value];

        Log.Error($"Failed to refresh leaderboard! [{list.Error}]");
        return null;
    }

    private void ClearList()
    {
        m_listVersion++;
        m_listed = null;
        m_activeUsers.ForEach(row => row.Node.Destroy());
        m_activeUsers.Clear();
        m_emptyNote.Active = m_failureNote.Active = false;
    }

    private void FillList(IApiLeaderboardRecord[] records)
    {
        foreach (var record in records)
            SetupLeaderboardUi(AddRow(), record, IsOwn(record) ? m_playerSprite : null);
        while (m_activeUsers.Count < FEWEST_ROWS)
            AddRow().InitBlankEntry();
    }

    private LeaderboardUserUi AddRow()
    {
        m_activeUsers.Add(m_userPrefab.Instantiate(m_userContentPanel));
        return m_activeUsers[^1];
    }

    private void ShowOwnStanding(IApiLeaderboardRecord[] records)
    {
        var (isTop, listed) = (m_leaderboardMode == LeaderboardMode.ListTopPlayers, records.LastOrDefault(IsOwn));
        var rank = int.TryParse(listed?.Rank, out var parsed) ? parsed : UNRANKED;
        // Among the neighbours, a player ranked 12 gets the button because 12 is above 5, while
        // one ranked 3 does not.
        m_backtoTopButton.Active = !isTop && rank > MAX_RESULTS;
        m_playerLeaderboard.Node.Active = isTop && listed is null && m_playerRankedRecord is not null;
        if (m_playerRankedRecord is not null)
            SetupLeaderboardUi(m_playerLeaderboard, m_playerRankedRecord);
    }

    /// <summary>
    /// Metadata that cannot be read leaves team null, which gives a row without portraits. A score
    /// that fits an int is grouped, so 12345 shows as 12,345; other text is shown as it came.
    /// </summary>
    private void SetupLeaderboardUi(LeaderboardUserUi row, IApiLeaderboardRecord record, Sprite? background = null)
    {
        var team = Json.TryRead(record.Metadata, out LeaderboardMetadata? metadata) ? metadata : null;
        var score = int.TryParse(record.Score, out var points) ? points.ToString("N0", CultureInfo.InvariantCulture) : record.Score;
        var (main, secondary) = (PortraitOf(team?.MainHero), PortraitOf(team?.SecondaryHero));
        row.OnInit(record.Rank, record.Username, score, main, secondary, showBackground: true, background);
    }

    private Sprite? PortraitOf(HeroType? hero) => hero is { } type ? m_visualDatabase.PortraitOf(type) : null;

    /// <summary>Turns to the board of one mode. Its mark is active while that board shows, as that of battles does at first.</summary>
    public sealed record BoardTab(MatchMode Mode, PushButton Button, Node Mark);
}
