/*
 * Takes a press of a launch button through to a match. AsyncMoveToGame stores the mode, waits for
 * the outro animation, lets SetUp pick the method that fills ClientData for that mode, and sends
 * the fields it returns to analytics without waiting for the reply. The modes without a lobby
 * write NextState last, once the match data is in place; the two lobby modes leave it alone and
 * show a screen instead.
 */
using Quantum;
using Vorlan.ML;

namespace Vorlan.Zelvo;

// A launch writes the match into the blackboard, and then either asks for the next state or opens the lobby that will.
public sealed partial class MainMenuPlayScreen
{
    /// <summary>
    /// Covers the outro, when NextState is still MainMenuState and could not stop a second press by
    /// itself.
    /// </summary>
    private bool m_isPlayingOutro;

    public void PlaySinglePlayer() => AsyncMoveToGame(ModeDatabase.GameMode.Singleplayer).Forget();

    public void PlayTraining() => AsyncMoveToGame(ModeDatabase.GameMode.Training).Forget();

    /// <summary>Does nothing while another launch is under way.</summary>
    public async Task AsyncMoveToGame(ModeDatabase.GameMode mode)
    {
        // The flag refuses a press during the outro, and NextState refuses one after the match is
        // set up. Setting up a lobby changes neither, so the player can launch again after coming
        // back from it.
        if (m_isPlayingOutro || ClientData.NextState != ClientStateType.MainMenuState)
            return;

        ClientData.SetCurrentGameMode(mode);
        // SetUp may change the state or open a lobby, so it has to wait for the animation. If the
        // outro throws, the mode stays stored but no match is set up.
        await PlayOutro();
        var fields = SetUp(mode);
        AnalyticsOnlineModule.SendAnalytic("start_match_data", OnlineAnalyticsConsts.GetStartMatchGameMode(mode), fields).Forget();
    }

    /// <summary>
    /// The side becomes the prefix of both field names: "player" gives player_main_hero and
    /// player_secondary_hero.
    /// </summary>
    private static AnalyticEvent[] Report(string side, SelectedTeamConfiguration team) =>
    [
        new($"{side}_main_hero", $"{team.SelectedHero.HeroType}"),
        new($"{side}_secondary_hero", $"{team.SelectedSecondHero.HeroType}"),
    ];

    private AnalyticEvent[] PlayerHeroes() => Report("player", ClientData.TeamConfiguration);

    private AnalyticEvent[] BotHeroes() => Report("ai_bot", ClientData.OpponentTeamConfiguration);

    private async Task PlayOutro()
    {
        var team = new HeroPlayableSceneAnimationData([.. ClientData.TeamConfiguration.TeamPlayers.Select(slot => slot.HeroType)]);
        m_isPlayingOutro = true;
        try
        {
            await SceneAnimationHelper.PlaySceneAnimation(SceneAnimationType.Outro, team);
        }
        finally
        {
            // Cleared even when the animation throws, or the guard would refuse every later launch
            // from this screen.
            m_isPlayingOutro = false;
        }
    }

    /// <returns>What the analytics are told about the match.</returns>
    private AnalyticEvent[] SetUp(ModeDatabase.GameMode mode) => mode switch
    {
        ModeDatabase.GameMode.Singleplayer => SetUpSinglePlayer(),
        ModeDatabase.GameMode.CustomLobby => SetUpCustomLobby(),
        ModeDatabase.GameMode.RankedMultiplayer => SetUpRanked(),
        ModeDatabase.GameMode.CouchCoop => SetUpCouchCoop(),
        ModeDatabase.GameMode.SingleplayerTournament => SetUpTournament(),
        ModeDatabase.GameMode.Training => SetUpTraining(),
        _ => SetUpUnknown(mode),
    };

    private AnalyticEvent[] SetUpSinglePlayer()
    {
        ClientData.CurrentStage = MatchDraw.Stage(ClientData);
        SetRules(GameMode.Local, MatchMode.Battle, GameScoreType.Score);
        ClientData.OpponentTeamConfiguration = ClientData.GetRandomTeamConfiguration();
        ClientData.SetupAgents(MLPlayerConfiguration.All);
        ClientData.NextState = ClientStateType.GameState;
        return [.. PlayerHeroes(), .. BotHeroes()];
    }

    private AnalyticEvent[] SetUpCustomLobby()
    {
        (ClientData.MatchMode, ClientData.GameConfiguration.ScoreType) = (MatchMode.Battle, GameScoreType.Default);
        m_container.ShowScreen<UnrankedLobby>()?.InitClientData(ClientData, this);
        return [];
    }

    /// <summary>
    /// The rules are written first because the lobby is handed the same ClientData.
    /// </summary>
    private AnalyticEvent[] SetUpRanked()
    {
        SetRules(GameMode.OnlineMP, MatchMode.Battle, GameScoreType.Score);
        RankedLobby.ShowRankedLobby(m_container, ClientData);
        return PlayerHeroes();
    }

    private AnalyticEvent[] SetUpCouchCoop()
    {
        SetRules(GameMode.LocalMP, MatchMode.Battle, GameScoreType.Default);
        ClientData.NextState = ClientStateType.CouchCoop;
        return [];
    }

    /// <summary>
    /// The whole tournament is drawn up front, but only its first stage is loaded into
    /// CurrentStage, looked up by scene name. The first opponent's main hero is filed as
    /// "tournament_t1_ opponent_main_hero".
    /// </summary>
    private AnalyticEvent[] SetUpTournament()
    {
        var tournament = ClientData.TournamentConfiguration = MatchDraw.Tournament(ClientData);
        ClientData.CurrentStage = ClientData.ClientSettings.GetStageByName(tournament.MatchSceneNames[0]);
        SetRules(GameMode.Local, MatchMode.Tournament, GameScoreType.Score);
        ClientData.NextState = ClientStateType.GameState;

        // The space is part of the names under which these fields are filed.
        var opponents = tournament.TournamentOpponentTeamConfig.SelectMany((team, i) => Report($"tournament_t{i + 1}_ opponent", team));
        return [.. PlayerHeroes(), .. opponents];
    }

    private AnalyticEvent[] SetUpTraining()
    {
        ClientData.CurrentStage = ClientData.ClientSettings.FtueStages[0];
        SetRules(GameMode.Local, MatchMode.Training, GameScoreType.Default);
        ClientData.OpponentTeamConfiguration = ClientData.GetRandomTeamConfiguration();
        ClientData.NextState = ClientStateType.GameState;
        return [.. PlayerHeroes(), .. BotHeroes()];
    }

    /// <summary>
    /// Still launches, as a single-player match, but drops that match's hero fields, so the
    /// analytics event carries the unknown mode and nothing else.
    /// </summary>
    private AnalyticEvent[] SetUpUnknown(ModeDatabase.GameMode mode)
    {
        Log.Warning($"Launch mode not accounted for: {mode}");
        SetUpSinglePlayer();
        return [];
    }

    private void SetRules(GameMode gameMode, MatchMode matchMode, GameScoreType scoreType) =>
        (ClientData.GameMode, ClientData.MatchMode, ClientData.GameConfiguration.ScoreType) = (gameMode, matchMode, scoreType);
}
