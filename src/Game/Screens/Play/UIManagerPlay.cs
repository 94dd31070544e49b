/*
 * Leads one match's interface from setup to exit. Init stores the match, subscribes to its events,
 * creates the HUD hidden and binds the result exits. From then on OnGameStateChanged drives the
 * flow: tournament progression, countdown with name plates, then GoToGame, which starts the fight
 * and opens the HUD or the replay HUD. While the HUD is on top, OnUpdateMenu refreshes cooldowns
 * and ping. ShowRoomWait can come before Init, when there is no match yet.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.UI;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>The interface of one match: it opens the screen that belongs to each stage of it, from the ladder to the results.</summary>
public sealed partial class UIManagerPlay : UIManagerBase
{
    /// <summary>The very record that the HUD's menu shows.</summary>
    public required UIMenuPlayGame m_game;

    public required UIMenuPlayResult m_results;
    public bool m_showResultScreen = true;

    /// <summary>By <see cref="HudVariation"/>.</summary>
    public required Template<PlayGameHUDScreen>[] m_hudScreens;

    /// <summary>
    /// Null until the three-argument Init has run, so a screen opened by ShowRoomWait is configured
    /// without a view.
    /// </summary>
    private SimVisual m_simVisual = null!;
    private GameSession m_quantumGame = null!;
    private GameMode m_gameMode;
    private bool m_gameStarted;
    private bool m_unreadyCommandSent;
    private Text? m_pingText;
    /// <summary>
    /// No real ping is -1, so the first value is written even when it is 0.
    /// </summary>
    private int m_shownPing = -1;
    private PlayGameHUDScreen? m_hud;
    private IDisposable? m_gameStateChangedSubscription;

    /// <summary>A hidden interface follows the match, but does no work from frame to frame.</summary>
    public bool Visible
    {
        get => m_screens.Node.Active;
        set => m_screens.Node.Active = value;
    }

    /// <summary>Shown once an online match has its room, which may be before the match itself runs.</summary>
    public static void ChooseDisplayRoomCode(Label label)
    {
        // Anything missing on the way, from the client to the room's name, gives an empty name,
        // and that hides the label.
        var roomName = Client.Instance is { Data: { GameMode: GameMode.OnlineMP } data } client
            && client.GetCurrentState() is GameState { QuantumManager: not null } ? data.QuantumConnection.CurrentRoom?.Name ?? "" : "";
        label.Hidden = roomName.Length == 0;
        if (!label.Hidden)
            label.Text = $"Room code: {roomName}";
    }

    /// <summary>The wait for a room's players, before there is a match; its way home needs only the blackboard.</summary>
    public PlayWaitingForPlayersScreen? ShowRoomWait(ClientData clientData)
    {
        Init(clientData);
        return OpenMenu<PlayWaitingForPlayersScreen>();
    }

    /// <summary>
    /// Needs a QuantumManager whose Game already exists, since its events are subscribed to here.
    /// The match fields are set first, because screens get m_simVisual through
    /// ConfigureScreenVariables.
    /// </summary>
    public void Init(ClientData clientData, SimVisual simVisual, QuantumManager quantumManager)
    {
        (m_simVisual, m_quantumGame, m_gameMode) = (simVisual, quantumManager.Game!, clientData.GameMode);
        (m_gameStarted, m_unreadyCommandSent) = (false, false);
        VFXManager.SetQualityLevel(m_settings.VFXQuality);
        ResetUI();
        m_simVisual.OnStartingGame += OnStartingGame;

        // A surrender during the countdown ends a match that never started.
        m_simVisual.OnFinishedGame += OnFinishedGame;
        Init(clientData);
        // Only offline does this manager choose the heroes, from the team configurations.
        if (!quantumManager.IsOnline)
            m_simVisual.SetupPlayerHeroes = SetDefaultCharacters;

        ListenForPreBattle();
        m_screens.GetScreen<PlaySetupReadiedScreen>()?.OnScreenClosed += SetupReadiedClosed;
        CreateHud();
        BindResultExits();
    }

    /// <summary>Null until the match is set up.</summary>
    public PlayGameHUDScreen? GetGameHUD() => m_hud.OrNull();

    public void Unready()
    {
        // One command per match: the flag is cleared only by Init, so repeated presses do nothing.
        if (m_unreadyCommandSent)
            return;

        m_unreadyCommandSent = true;
        m_simVisual.PlayerUnready();
    }

    public void ExitGame() => OpenMenu<PlayExitScreen>();

    /// <summary>
    /// Screens that do not implement IPlayScreen are passed over.
    /// </summary>
    protected override void ConfigureScreenVariables(UIScreen screen) => (screen as IPlayScreen)?.ConfigureVariables(this, m_simVisual);

    protected override void OnUpdateMenu()
    {
        // With a pause or a result on top, cooldowns and ping stay as they were last shown.
        if (m_screens.TopScreen is not PlayGameHUDScreen)
            return;

        HandleCooldowns();
        ShowPing();
        // Comes last, so that the values just written to m_game are shown in the same update.
        RefreshMenu();
    }

    protected override void OnDestroy() => m_gameStateChangedSubscription?.Dispose();

    private void CreateHud()
    {
        // The enum's number is the index, so the array must follow the order of HudVariation and
        // have an entry for each value in use.
        m_hud = m_screens.ForceCreateScreen(m_hudScreens[(int)m_clientData.HudVariation]);
        // Created ahead of the fight but kept out of sight until OpenMenu shows it.
        m_hud.Hide(instant: true);
        m_simVisual.SetSeedText(m_hud.SeedText);
        m_pingText = m_hud.PingText;
        m_pingText.Active = m_gameMode is GameMode.OnlineMP;
    }

    private void ShowPing()
    {
        // Fractions are cut off, so 41.9 shows as 41; without a client the ping is 0.
        var ping = (int)(m_clientData.QuantumConnection.Client?.RoundTrip.TotalMilliseconds ?? 0);
        // The text is rebuilt only when the whole number changes, not on each update.
        if (ping != m_shownPing)
            (m_pingText!.Value, m_shownPing) = ($"Ping {ping} ms", ping);
    }

    private void ListenForPreBattle()
    {
        // Drops an earlier subscription, or a second call would have each change handled twice.
        m_gameStateChangedSubscription?.Dispose();
        m_gameStateChangedSubscription = m_quantumGame.Events.Subscribe<EventGameStateChangedEvent>(OnGameStateChanged);
    }

    private void SetupReadiedClosed() => m_gameStateChangedSubscription?.Dispose();

    private void OnGameStateChanged(EventGameStateChangedEvent change)
    {
        Log.Info($"GAME [{change.GameState}]");
        switch (change.GameState)
        {
            // In other match modes PreBattle matches no case and opens nothing.
            case Quantum.GameState.PreBattle when m_clientData.MatchMode is MatchMode.Tournament:
                TournamentProgression.ShowProgression(m_screens, m_clientData, isComplete: false)?.SetResult(m_simVisual.PlayerReady);
                break;
            case Quantum.GameState.PreBattleCountdown:
                OpenMenu<CountdownScreen>()?.SetCountdownTime(change.Timer.AsFloat);
                ShowNamePlates();
                break;
            case Quantum.GameState.Battle:
                GoToGame();
                break;
            case Quantum.GameState.PostBattleSurrender:
                m_simVisual.StopAllCameraShake();
                break;
        }
    }

    private void ShowNamePlates()
    {
        foreach (var hero in m_simVisual.AllHeroes)
        {
            var isOurTeam = hero.TeamIndex == m_simVisual.GetLocalTeamIndex();
            // In a replay no hero is marked as the player's own, even if the player reference is
            // local.
            var isOwnHero = m_simVisual.IsLocalPlayer(hero.PlayerRef) && !m_simVisual.IsReplayingReplay;
            hero.StartGameOnCanvas(isOurTeam, isOwnHero, NameInLineUp(hero.PlayerRef) ?? hero.Username);
            hero.EnableHealthBars(true);
        }
    }

    /// <summary>
    /// Null when the player is invalid, there is no lobby data or the line-up has no such place;
    /// the caller then falls back on the hero's Username.
    /// </summary>
    private string? NameInLineUp(PlayerRef player)
    {
        if (!player.IsValid || m_simVisual.DefaultLobbyData is not { } lineUp)
            return null;

        // The overall index is turned into a team and a place within it. ElementAtOrDefault makes
        // an index out of range a null instead of an exception.
        var index = m_simVisual.GetPlayerIndex(player);
        var team = lineUp.Teams.ElementAtOrDefault(m_simVisual.GetTeamIndexFromPlayerIndex(index));
        return team?.Players.ElementAtOrDefault(m_simVisual.GetIndexWithinTeamFromPlayerIndex(index))?.Username;
    }

    private void GoToGame()
    {
        // A repeated Battle event must not start the game or open the HUD again.
        if (m_gameStarted)
            return;

        m_gameStarted = true;
        m_screens.GetScreen<CountdownScreen>()?.EndCount();
        m_simVisual.StartGame();
        if (m_clientData.NextState is ClientStateType.Replay)
            OpenMenu<PlayReplayHUDScreen>();
        else
            OpenMenu<PlayGameHUDScreen>();
    }

    private void OnStartingGame()
    {
        // Removes itself, so it runs once for each Init. A replay opens its own HUD later, in
        // GoToGame.
        m_simVisual.OnStartingGame -= OnStartingGame;
        if (m_clientData.NextState is ClientStateType.Replay)
            Log.Info("Starting game as replay!");
        else
            OpenMenu<PlayGameHUDScreen>();
    }

    /// <summary>An agent takes a player index of its own, while a bot goes under that of its team's player.</summary>
    private void SetDefaultCharacters()
    {
        // In a Battle with local index 0 and no agents, our heroes go under 0 and both opponents
        // under 1. If both second heroes are agents, ours are 0 and 1, theirs 2 and 3.
        var (ours, theirs, player) = (m_clientData.TeamConfiguration, m_clientData.OpponentTeamConfiguration, m_simVisual.LocalPlayerIndex);
        SelectCharacter(player, 0, ours.SelectedHero.HeroType);
        // Training selects only our first hero.
        if (m_clientData.MatchMode is not MatchMode.Training)
        {
            player += ours.SelectedSecondHero.IsAgent ? 1 : 0;
            SelectCharacter(player, 1, ours.SelectedSecondHero.HeroType);
        }

        switch (m_clientData.MatchMode)
        {
            case MatchMode.Battle:
                SelectTeam(theirs, player + 1, player + (theirs.SelectedSecondHero.IsAgent ? 2 : 1));
                break;
            case MatchMode.Tournament:
                var tournament = m_clientData.TournamentConfiguration;
                // MatchCount picks the opponent, so the array needs an entry for each match
                // played. Both of its heroes go under player 1.
                SelectTeam(tournament.TournamentOpponentTeamConfig[tournament.MatchCount], 1, 1);
                break;
            case MatchMode.Training:
                SelectTeam(theirs, 1, 1);
                break;
            default:
                Log.Error($"Unhandled match mode: {m_clientData.MatchMode}");
                break;
        }
    }

    private void SelectTeam(SelectedTeamConfiguration team, int mainPlayer, int secondPlayer)
    {
        SelectCharacter(mainPlayer, 0, team.SelectedHero.HeroType);
        SelectCharacter(secondPlayer, 1, team.SelectedSecondHero.HeroType);
    }

    private void SelectCharacter(int playerIndex, int entityIndex, HeroType heroType)
    {
        // The entity is found by its place in the player's team, so two heroes under one player
        // index still get separate entities.
        var entity = m_simVisual.GetEntityOnSameTeamAs(playerIndex, entityIndex);
        // A replay's heroes are left alone, or the current configuration would be sent into it.
        if (!m_simVisual.IsReplayingReplay)
            m_quantumGame.SendCommand(new CommandSetHeroClass { Entity = entity, HeroType = heroType });
    }
}
