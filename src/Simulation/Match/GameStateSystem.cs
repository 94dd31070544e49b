/*
 * Drives the match through the phases kept in the GameGlobalState singleton. Signals open and
 * close it: loading players fill a list until the match is full, ready players start it, and a
 * game end closes it. In between, Update advances the phases that have a deadline. They share the
 * one timer EndStateTime, so code that enters such a phase must also set the timer. A surrender
 * passes through PostBattleSurrender in place of the timed PostBattlePre, and both lead to
 * PostBattle.
 */
namespace Quantum.Zelvo;

/// <summary>Takes a match from loading through readiness, intro, countdown and battle to its end.</summary>
public sealed class GameStateSystem : GameSystem,
    ISignalOnPlayerLoaded, ISignalOnPlayerReadyStateChanged, ISignalOnMatchReady, ISignalOnGameEnd
{
    public override void Update(Frame frame)
    {
        ref var state = ref frame.GlobalState;
        var isDue = state.EndStateTime.HasExpired(frame);
        switch (state.GameState)
        {
            case GameState.Intro when isDue:
                frame.Log.Debug("Intro ended, start countdown");
                // Enter leaves the timer alone, so it is renewed here; otherwise the countdown
                // would be measured against the intro's deadline, which has already passed, and
                // would end on the next update.
                state.EndStateTime = FrameTimer.FromSeconds(frame, frame.GameConfig.CountdownTime);
                Enter(frame, GameState.PreBattleCountdown, frame.GameConfig.CountdownTime);
                break;
            case GameState.PreBattleCountdown when isDue:
                frame.Log.Debug("Countdown ended, entering battle");
                Enter(frame, GameState.Battle);
                break;
            case GameState.Battle:
                state.ElapsedStateTime += frame.DeltaTime;
                break;
            case GameState.PostBattlePre when isDue:
                frame.Log.Debug("PostBattlePre finished, entering PostBattle");
                frame.Events.Raise(new EventGameOverEvent(state.WinningTeam));
                Enter(frame, GameState.PostBattle);
                break;
            // Needs no isDue: a surrender is announced on the first update that finds it, whatever
            // EndStateTime says.
            case GameState.PostBattleSurrender:
                frame.Events.Raise(new EventGameOverEvent(state.WinningTeam));
                frame.Events.Raise(new EventGameStateChangedEvent(GameState.PostBattleSurrender, 0));
                state.GameState = GameState.PostBattle;
                break;
            // Phases still waiting for their timer or for a signal land here. Without this case an
            // Intro that is not yet due would reach default, be logged as an error and put the
            // match in PostBattle.
            case GameState.PreBattle or GameState.Intro or GameState.PreBattleCountdown or GameState.PostBattlePre or GameState.PostBattle:
                break;
            default:
                frame.Log.Error($"Unhandled game state: {state.GameState}");
                Enter(frame, GameState.PostBattle);
                break;
        }
    }

    public void OnPlayerLoaded(Frame frame, PlayerRef player, int instanceId)
    {
        ref var state = ref frame.GlobalState;
        var players = frame.ResolveList(state.PlayerStates);
        var required = frame.RuntimeConfig.NumPlayers;
        if (HasLoaded(players, player))
        {
            frame.Log.Warning($"Player loaded signal received twice for player [{player}]");
            return;
        }
        if (players.Count >= required)
        {
            frame.Log.Warning($"Player [{player}] loaded into a match that is already full");
            return;
        }

        players.Add(new() { Player = player });
        frame.Log.Debug($"Total players loaded [{players.Count}/{required}]");
        // With NumPlayers at 2, the first player makes 1/2 and returns here; the second makes 2/2
        // and opens PreBattle. Later arrivals are turned away above.
        if (players.Count < required)
            return;

        // State and winner are set before the signal, so its receivers already find PreBattle. The
        // instance id they get came with the last player to load.
        state.GameState = GameState.PreBattle;
        state.WinningTeam = -1;
        frame.Signals.OnAllPlayersLoaded(instanceId);
        frame.Log.Debug("All players loaded, PreBattle entered");
        frame.Events.Raise(new EventGameStateChangedEvent(GameState.PreBattle, 0));
    }

    /// <summary>
    /// The count is taken afresh from the list each time, so a player who withdraws readiness
    /// lowers it. With two players, one ready gives 1 and only raises the event; both ready gives 2
    /// and signals OnMatchReady.
    /// </summary>
    public void OnPlayerReadyStateChanged(Frame frame, PlayerRef player, QBoolean isReady)
    {
        var readyCount = MarkPlayerReady(frame, frame.ResolveList(frame.GlobalState.PlayerStates), player, isReady);
        frame.Events.Raise(new EventPlayerReadyCountChangedEvent(readyCount, frame.RuntimeConfig.NumPlayers));
        if (readyCount == frame.RuntimeConfig.NumPlayers)
            frame.Signals.OnMatchReady(useCountdown: true);
    }

    public void OnMatchReady(Frame frame, QBoolean useCountdown)
    {
        // Starting over would refill everyone's health and consumables.
        ref var state = ref frame.GlobalState;
        if (state.GameState == GameState.Battle || state.HasEnded)
            return;

        // Without a countdown the battle starts at once with zero seconds. With one, UseIntro puts
        // the intro first and Update follows it with the countdown.
        var config = frame.GameConfig;
        (state.GameState, var seconds) = !useCountdown ? (GameState.Battle, FP.Zero)
            : config.UseIntro ? (GameState.Intro, config.IntroTime)
            : (GameState.PreBattleCountdown, config.CountdownTime);
        if (useCountdown)
            state.EndStateTime = FrameTimer.FromSeconds(frame, seconds);
        StartBattle(frame);
        frame.Events.Raise(new EventGameStateChangedEvent(state.GameState, seconds));
    }

    public void OnGameEnd(Frame frame, int winningTeam, QBoolean isSurrender)
    {
        ref var state = ref frame.GlobalState;
        // The first end counts: once a closing state is set, a later signal cannot change the
        // winner or restart the timer.
        if (state.HasEnded)
            return;

        var config = frame.GameConfig;
        state.WinningTeam = winningTeam;
        state.EndStateTime = FrameTimer.FromSeconds(frame, config.EndGameTime);
        state.GameState = isSurrender ? GameState.PostBattleSurrender : GameState.PostBattlePre;
        frame.Events.Raise(new EventGameStateChangedEvent(state.GameState, 0));
        SendGameResult(frame, ref state);
        // Slow motion gets the same length as PostBattlePre, the phase that a surrender skips.
        if (!isSurrender && config.UseSlowMoOnEndGame)
            frame.Events.Raise(new EventSlowMo(config.EndGameTime, config.SlowMoSpeed));
    }

    private static void Enter(Frame frame, GameState next, FP seconds = default)
    {
        frame.GlobalState.GameState = next;
        frame.GlobalState.ElapsedStateTime = 0;
        frame.Events.Raise(new EventGameStateChangedEvent(next, seconds));
    }

    private static bool HasLoaded(FrameList<PlayerState> playerStates, PlayerRef player)
    {
        foreach (var entry in playerStates)
        {
            if (entry.Player == player)
                return true;
        }
        return false;
    }

    /// <summary>Returns how many are ready now.</summary>
    private static int MarkPlayerReady(Frame frame, FrameList<PlayerState> playerStates, PlayerRef player, bool isReady)
    {
        // Iterates by reference, since writing to a copy would leave the list unchanged. An
        // unlisted player matches nothing, and the count comes back as it was.
        foreach (ref var entry in playerStates)
        {
            if (entry.Player != player)
                continue;
            if (entry.IsReady == isReady)
                frame.Log.Warning($"Double-set ready status for player [{player}] to [{isReady}] detected, probably duplicate commands");
            entry.IsReady = isReady;
        }
        return SimUtil.Count(playerStates, static entry => entry.IsReady);
    }

    /// <summary>Readies the heroes, ahead of any intro and countdown.</summary>
    private static void StartBattle(Frame frame)
    {
        foreach (var hero in frame.With<HeroState>())
        {
            ref var state = ref frame.Get<HeroState>(hero);
            // Looked up by the hero type held now, so a type changed since the spawn decides
            // abilities and health.
            var definition = frame.ConfigOf(hero);
            frame.ResolveList(state.Abilities).Assign(definition.Abilities);
            frame.ResolveList(state.SingleUseAbilities).Assign(definition.SinlgeUseAbilities);
            state.CurrentHealth = definition.Health;
            frame.Remove<HeroIdleState>(hero);

            if (!state.IsControlledByPlayer && frame.GlobalState.MatchMode == MatchMode.Training)
                TrainingDummySystem.MakeDummy(frame, hero);
            else if (!state.IsControlledByPlayer)
                frame.GiveToBot(hero, FPVector3.Zero);

            frame.Add<HeroAIStateComponent>(hero);
            frame.Signals.OnRecalculateBaseStats(hero);
            foreach (var ability in definition.StartMatchCooldownAbilities)
                frame.Signals.OnAbilityActivate(hero, hero, ability);
        }
    }

    private static void SendGameResult(Frame frame, ref GameGlobalState globalState)
    {
        // HasSentResult lets an online match publish its result once at most; a local match leaves
        // it unset.
        if (!frame.RuntimeConfig.IsOnlineMatch || globalState.HasSentResult)
            return;
        var result = new VorlanZelvoGameResult
        {
            Frame = frame.Number,
            Type = globalState.MatchMode.ToString(),
            WinningPlayer = globalState.WinningTeam,
        };
        frame.Events.Raise(new EventGameResult(result));
        globalState.HasSentResult = true;
    }
}
