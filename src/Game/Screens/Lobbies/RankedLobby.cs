/*
 * Runs the ranked search from showing the screen to handing a match to the client. OnShow starts
 * StartConnection, which prepares the room client and queues for a ticket; OnUpdate then drives
 * whichever wait fits the current status. A matchmaker's report leads to the online path, while an
 * expired queue timer leads to StartBotMatch. Both paths end in HandOver. m_attempt's token ties
 * the asynchronous steps to the current attempt, and m_connectionStatus decides which timer runs,
 * whether cancelling is possible and whether the room connection survives hiding.
 */
using Nakama;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.ML;
using Vorlan.Nakama;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>Queues for one opponent and meets them in a room, or starts a match against bots when nobody turns up.</summary>
public sealed partial class RankedLobby : UIScreen
{
    public const int MAX_ATTEMPTS = 10;

    private const int PLAYERS = 2;
    private const string BOT_TEAM_NAME = "Bot Team";

    public required Node m_spinnerPanel;
    public required Text m_statusText;
    public required Animator m_matchMakingAnimator;

    /// <summary>Seconds to linger once the animation of a found match has ended.</summary>
    public int m_matchMakingAnimationDuration;

    public required PlayerInfoUI[] m_playerInfo;

    /// <summary>The player's two heroes, shown during the search.</summary>
    public required Picture[] m_ownHeroes;

    public required Node m_cancelButtonObject;
    public required PushButton m_cancelButton;

    /// <summary>Only time in the queue counts, over all attempts.</summary>
    public float m_botTimeoutSeconds = 8;

    /// <summary>How long an opponent who was found may take to be ready in the room.</summary>
    public float m_opponentTimeoutSeconds = 10;

    private ClientData? m_clientData;
    /// <summary>
    /// Failures since the screen was shown, also sent along with each new ticket.
    /// </summary>
    private int m_attemptCount;
    private ConnectionStatus m_connectionStatus;
    private NkmMatchmaker? m_matchmaker;
    /// <summary>
    /// Held only while this lobby is responsible for leaving it; null once a match has taken it
    /// over.
    /// </summary>
    private IMatch? m_nkmMatch;
    private float m_timeoutTimer = 999;

    /// <summary>Exists while the lobby shows. Every failure and every hiding cancels it, which ends all that was under way.</summary>
    private CancellationTokenSource? m_attempt;

    /// <summary>
    /// The order matters: SetConnectionStatus allows cancelling for the values before MatchFound,
    /// so a new value must go on the proper side of it.
    /// </summary>
    public enum ConnectionStatus
    {
        NoConnection,
        InMatchQueue,
        MatchFound,
        ConnectedToLobby,
        WaitingForOpponent,
        MatchStarting,
    }

    public ConnectionStatus Status => m_connectionStatus;

    /// <summary>
    /// Usable only after InitClientData; OnShow stops early without it, leaving m_attempt null.
    /// </summary>
    private ClientData Data => m_clientData!;

    private QuantumConnection Connection => Data.QuantumConnection;

    private static string Nickname => UserManager.Instance.Username ?? "";

    public static void ShowRankedLobby(ScreenContainer container, ClientData clientData)
    {
        // The data goes in before the screen is shown, because OnShow refuses to search without
        // it.
        container.GetScreen<RankedLobby>()?.InitClientData(clientData);
        container.ShowScreen<RankedLobby>();
    }

    public void InitClientData(ClientData clientData) => m_clientData = clientData;

    public void SetStatusText(string text) => m_statusText.Value = text;

    public void CancelButton_OnClick()
    {
        SetStatusText("Cancelling..");
        Close();
    }

    public override void OnUpdate(float dt)
    {
        // Serviced before the status is read, so a status changed by a room callback already
        // decides which wait runs in this frame.
        m_clientData?.QuantumConnection.Client?.Service();
        if (m_connectionStatus == ConnectionStatus.WaitingForOpponent)
            WaitForOpponent(dt);
        else if (m_connectionStatus == ConnectionStatus.InMatchQueue)
            WaitInQueue(dt);
    }

    protected override void OnShow()
    {
        // A search is already running; starting over would subscribe to OnMatchMade twice and lose
        // the running attempt.
        if (m_attempt is not null)
            return;

        (m_timeoutTimer, m_attemptCount, m_cancelButton.Clicked) = (m_botTimeoutSeconds, 0, CancelButton_OnClick);
        ResetMatchmaking();
        if (m_clientData is null)
        {
            Log.Error("Client data needs to be set");
            return;
        }

        m_attempt = new CancellationTokenSource();
        Portray(m_ownHeroes, Data.TeamConfiguration);
        UserManager.Instance.OnMatchMade += OnMatchMade;
        StartConnection(m_attempt.Token).Forget();
    }

    protected override void OnHide()
    {
        m_cancelButton.Clicked = null;
        // Must precede ResetMatchmaking: AbandonAttempt keeps the room connection only if it still
        // sees MatchStarting, which the reset overwrites.
        StopSearch();
        ResetMatchmaking();
    }

    protected override void OnDestroy() => StopSearch();

    private void StopSearch()
    {
        // Without an attempt nothing was subscribed, and Connection might have no client data
        // behind it. This also makes hiding followed by destroying harmless.
        if (m_attempt is null)
            return;

        UserManager.Instance.OrNull()?.OnMatchMade -= OnMatchMade;
        Connection.SetupLobbyCallbacks(null, null, null);
        AbandonAttempt();
    }

    /// <summary>Gives up the ticket, the backend's match and the room, unless they have been handed to a match.</summary>
    private void AbandonAttempt()
    {
        m_attempt?.Cancel();
        m_matchmaker?.Dispose();
        // In MatchStarting the room belongs to the match that is beginning, so it has to stay
        // connected.
        if (m_connectionStatus != ConnectionStatus.MatchStarting)
            Connection.DisconnectAsync(ConnectFailReason.Disconnect).Forget();
        if (m_nkmMatch is not null)
            UserManager.Instance.OrNull()?.LeaveMatchAsync(m_nkmMatch).Forget();
        (m_attempt, m_matchmaker, m_nkmMatch, m_matchStarted) = (null, null, null, false);
    }

    private void ResetMatchmaking()
    {
        ClearPlayers();
        SetConnectionStatus(ConnectionStatus.NoConnection);
        SetStatusText("Finding match..");
    }

    private void ClearPlayers()
    {
        m_matchMakingAnimator.SetBool(AnimatorUniforms.MatchFoundBool, false);
        foreach (var row in m_playerInfo)
            (row.Username.Value, row.Level.Value) = ("", "");
    }

    private void SetConnectionStatus(ConnectionStatus status)
    {
        Log.Info($"Connection status [{m_connectionStatus} -> {status}]");
        m_connectionStatus = status;
        // Button and its container follow one condition: usable in NoConnection and InMatchQueue,
        // gone from MatchFound on.
        m_cancelButton.Interactable = m_cancelButtonObject.Active = status < ConnectionStatus.MatchFound;
    }

    private async Task StartConnection(CancellationToken token)
    {
        // Any earlier connection is closed before a new client replaces it. The screen may have
        // been hidden meanwhile, hence the token check before anything is set up.
        await Connection.DisconnectAsync(ConnectFailReason.Disconnect);
        token.ThrowIfCancellationRequested();
        SetStatusText("Connecting to host..");
        Connection.SetClient(new RoomClient { Nickname = Nickname });
        // No callback for a failed join is needed, since JoinRoom reads the failure from
        // ConnectAsync's result.
        Connection.SetupLobbyCallbacks(OnJoinedRoom_Success, UpdateRoomResult, joinRoomFailed: null);
        await OnReadyToMatchmake(token);
    }

    private async Task OnReadyToMatchmake(CancellationToken token)
    {
        // The wildcard query accepts any opponent, and equal minimum and maximum counts ask for
        // exactly two players.
        var queued = await NkmMatchmaker.StartMatchmaking("*", PLAYERS, PLAYERS, new() { ["attempt"] = $"{m_attemptCount}" });
        if (token.IsCancellationRequested)
        {
            // The ticket arrived after the attempt ended, so m_matchmaker never held it and nobody
            // else would dispose it.
            queued.UnwrapOrDefault()?.Dispose();
        }
        else if (queued.DidSucceed)
        {
            m_matchmaker = queued.Value;
            SetStatusText("Looking for opponents..");
            SetConnectionStatus(ConnectionStatus.InMatchQueue);
            Log.Info($"Successfully joined matchmaking queue, ticket ID [{m_matchmaker.Ticket?.Ticket}]");
        }
        else
        {
            new Dialog("Connection Failed", "Failed to connect to matchmaking queue.") { SurvivesSceneLoads = true }.Show();
            Log.Error("Failed to connect to matchmaking queue");
            Close();
        }
    }

    // The ticket goes at once, so that nobody is paired with a player who has already turned to the bots.
    private void WaitInQueue(float dt)
    {
        // Runs only in the queue and is not reset by a retry. With 8 seconds allowed, 5 spent
        // before a failed opponent leave 3 for the next ticket.
        m_timeoutTimer -= dt;
        // With a match already reported, JoinMatch is about to take over, so the bots must not
        // step in even if time is up.
        if (m_timeoutTimer > 0 || m_matchmaker is { HasMatch: true })
            return;

        m_matchmaker?.Dispose();
        m_matchmaker = null;
        // Leaving InMatchQueue stops this method from running again next frame, which would start
        // a second bot match.
        SetConnectionStatus(ConnectionStatus.MatchFound);
        StartBotMatch(m_attempt!.Token).Forget();
    }

    private async Task StartBotMatch(CancellationToken token)
    {
        // Drawn once and used for both the display and the match, so the player faces the team
        // that was shown.
        var opponents = Data.GetRandomTeamConfiguration();
        ShowPlayer(0, Nickname, Data.TeamConfiguration, isLocal: true);
        ShowPlayer(1, BOT_TEAM_NAME, opponents, isLocal: false);
        SetStatusText("Setting up match..");
        await PlayMatchFound(token);

        Log.Info("STARTING OFFLINE MATCH!!");
        SetStage();
        (Data.IsRankedBotGame, Data.OpponentTeamConfiguration, Data.MatchMode) = (true, opponents, MatchMode.Battle);
        Data.SetupAgents(MLPlayerConfiguration.All);
        HandOver(GameMode.Local);
    }

    private async Task PlayMatchFound(CancellationToken token)
    {
        m_matchMakingAnimator.SetBool(AnimatorUniforms.MatchFoundBool, true);
        AudioManager.UI?.Accepted.Play();
        // Gives the animator a frame to react to the flag before its animation is waited for;
        // otherwise the wait could apply to the previous state.
        await NextFrame(token);
        await m_matchMakingAnimator.WaitForAnimationToEnd(layer: 0);
        await Wait(m_matchMakingAnimationDuration, token);
    }

    private void HandOver(GameMode gameMode)
    {
        // Set before NextState, so that if the state change hides this screen, AbandonAttempt
        // already knows to keep the connection.
        SetConnectionStatus(ConnectionStatus.MatchStarting);
        SetStatusText("Match starting..");
        (Data.GameMode, Data.NextState) = (gameMode, ClientStateType.GameState);
    }

    private void SetStage()
    {
        Data.CurrentStage = MatchDraw.Stage(Data);
        Log.Info($"Stage selected: {Data.CurrentStage.SceneName}");
    }

    private void ShowPlayer(int index, string name, SelectedTeamConfiguration team, bool isLocal)
    {
        // An index without a row is skipped, so a layout with fewer rows shows fewer players
        // instead of failing.
        if (m_playerInfo.ElementAtOrDefault(index) is not { } row)
            return;

        row.Username.Value = name;
        row.ShowSide(isLocal);
        Portray(row.Heroes, team);
    }

    private void Portray(Picture[] portraits, SelectedTeamConfiguration team)
    {
        // Zip stops at the shorter side: surplus portraits keep their sprite and surplus heroes
        // are not shown.
        foreach (var (portrait, slot) in portraits.Zip(team.TeamPlayers))
            portrait.Sprite = Data.ClientSettings.HeroVisualDatabase.PortraitOf(slot.HeroType);
    }

    /// <summary>One side of a match that was found.</summary>
    /// <param name="ShowSide">Dresses the row as the local player's, or as the opponent's.</param>
    public sealed record PlayerInfoUI(Text Username, Text Level, Picture[] Heroes, Action<bool> ShowSide);

    /// <summary>The parameters that the lobby sets on its animator.</summary>
    public static class AnimatorUniforms
    {
        public const string MatchFoundBool = "MatchFound";
    }
}
