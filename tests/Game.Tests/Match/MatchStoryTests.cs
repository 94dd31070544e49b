/*
 * Plays matches in a whole booted game and checks what is left behind: the winner, score, sound,
 * stored replays, time scale and logged errors. A typical test boots a TestGame, writes mode,
 * scoring or teams into game.Data, waits for the battle, drives keys, clicks and frames, and then
 * calls PlayToResult, which returns whether the player won, before LeaveMatch. Settings that shape
 * the match are written before that first wait, since the match starts during it. One theory
 * breaks the start on purpose and expects a dialog over the menu instead.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class MatchStoryTests
{
    [Fact]
    public void AScoredMatchIsHeardStoredAndReplayedToTheSameEnd()
    {
        using var game = TestGame.BootMatch(StageCatalogue.TempleCourtyard);
        game.Data.GameConfiguration = new(GameScoreType.Score);
        var played = game.PlayUntilBattle();
        var (mix, heard, score) = (SoundOutput.Record(), new HashSet<AudioType>(), 0);
        played.OnScoreAdded += (points, _) => score += points;
        // ActiveAudio shows just the sounds of the moment, so the types are gathered on each
        // verified tick; one look at the end would miss sounds that had already stopped.
        played.QtmGame.TickVerified += _ => heard.UnionWith(AudioManager.ActiveAudio.Select(sound => sound.Type));
        var lastFrame = (Tick: 0, Checksum: 0UL);
        // The end is taken when the game over event arrives, as number and checksum of the
        // verified frame. The replay must later stop on the same pair, which shows that it ran the
        // same simulation and did not merely reach the same winner.
        played.QtmGame.Events.Subscribe<EventGameOverEvent>(_ => lastFrame = EndOf(played));

        var hasWon = game.PlayToResult();
        // The end is reported a second time after the result. Storing must not be repeated for it,
        // so a single replay key is expected further down.
        played.GameFinished(winningTeamIndex: 0);
        mix.Save(Repository.Shot("match.wav"));
        Assert.Superset(new HashSet<AudioType> { AudioType.MusicMaster, AudioType.SFX, AudioType.Ambience }, heard);
        Assert.InRange(mix.Peak, 0.2f, 0.999f);
        Assert.True(score > 0 && played.GameDuration > 5);
        game.LeaveMatch();

        var key = Assert.Single(LocalReplayData.GetAllReplayKeys());
        Assert.Equal(hasWon, LocalReplayData.LoadReplayInfoData(key)!.LocalPlayerVictory);
        game.WatchReplay(LocalReplayData.LoadReplayMatchData(key));
        var watched = game.PlayUntilBattle();
        Assert.True(game.Sees("press play"));
        game.Click("Play");
        game.PlayFor(0.2f);
        Assert.False(game.Sees("press play"));
        Assert.Equal(hasWon, game.PlayToResult());
        Assert.Equal(lastFrame, EndOf(watched));
        game.LeaveMatch();

        Assert.Single(LocalReplayData.GetAllReplayKeys());
        Assert.Empty(game.LoggedErrors);

        static (int, ulong) EndOf(SimVisual match) => (match.QtmGame.Verified.Number, match.QtmGame.Verified.Checksum());
    }

    [Theory]
    [InlineData(ClientStateType.GameState, MatchMode.Battle, 4)]
    [InlineData(ClientStateType.GameState, MatchMode.Training, 4)]
    [InlineData(ClientStateType.BattleRoyal, MatchMode.Battle, 6)]
    [InlineData(ClientStateType.BattleRoyalDoubles, MatchMode.Battle, 8)]
    [InlineData(ClientStateType.GtfoMode, MatchMode.Battle, 5)]
    public void EveryUnscoredModeIsPlayedThroughToTheMenu(ClientStateType state, MatchMode mode, int heroes)
    {
        var isPractice = mode == MatchMode.Training;
        using var game = TestGame.BootMatch(isPractice ? StageCatalogue.PracticeYard : StageCatalogue.FrozenRuin);
        (game.Data.NextState, game.Data.MatchMode) = (state, mode);

        var match = game.PlayUntilBattle();
        Assert.Equal(heroes, match.AllHeroes.Length);
        var hasTelegraphs = AbilityTelegraphSystem.CurrentTelegraphMode != AbilityTelegraphSystem.TelegraphMode.None;
        // Of these modes just GameState, in battle and in training alike, has telegraphs and
        // stores a replay; the battle royal and GtfoMode rows expect neither.
        Assert.Equal(state == ClientStateType.GameState, hasTelegraphs);
        if (isPractice)
            KnockOutADummyAndStop(game);
        game.PlayToResult();
        game.LeaveMatch();

        Assert.Equal(state == ClientStateType.GameState, LocalReplayData.GetAllReplayKeys().Length == 1);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void ATournamentIsThreeMatchesInThreeArenas()
    {
        using var game = TestGame.BootMatch();
        SelectedTeamConfiguration[] opponents =
            [new(HeroType.Guardian, HeroType.Warrior), new(HeroType.Mage, HeroType.Mage), new(HeroType.Ranger, HeroType.Enhancer)];
        (game.Data.MatchMode, game.Data.GameConfiguration) = (MatchMode.Tournament, new(GameScoreType.Score));
        game.Data.TeamConfiguration = new(HeroType.Ranger, HeroType.Mage);
        game.Data.TournamentConfiguration = new()
        {
            TournamentOpponentTeamConfig = opponents,
            MatchSceneNames = [.. StageCatalogue.Arenas.Select(stage => stage.SceneName)],
        };

        // The round counts from zero and picks the opponents, so that list needs an entry for each
        // arena; a further arena would run past its end.
        foreach (var (round, stage) in StageCatalogue.Arenas.Index())
        {
            if (round > 0)
                game.Click("Next Match", seconds: 30);
            game.PlayUntil(() => Scenes.Active.Name == stage.SceneName);
            game.WeakenEnemies();
            var met = game.Match.GetOpponentVisuals().Select(hero => (HeroType)hero.HeroType);
            Assert.Equal(opponents[round].TeamPlayers.Select(hero => hero.HeroType), met);
            Assert.Equal([HeroType.Ranger, HeroType.Mage], game.Match.GetFriendVisuals().Select(hero => (HeroType)hero.HeroType));
            Assert.True(game.PlayToResult());
        }

        game.LeaveMatch();
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void APausedMatchStandsStillAndASurrenderedOneIsLost()
    {
        using var game = TestGame.BootMatch();
        // The frame object is kept and its Number read again later, which works because the
        // verified frame advances in place. A session that swapped in a new object would make the
        // wait after Resume run in vain.
        var frame = game.PlayUntilBattle().QtmGame.Verified;
        game.PlayFor(1);

        game.Press(Key.Escape);
        var pausedAt = frame.Number;
        // Space is the dodge key. Pressed during the pause it must leave no dodge pending, or the
        // hero would dodge on Resume.
        game.Press(Key.Space);
        game.PlayFor(1);
        Assert.Equal(pausedAt, frame.Number);
        Assert.False(game.Match.PlayerInput.PlayerInputDatas[0].IsDodgePending);
        game.Click("Resume");
        game.PlayUntil(() => frame.Number > pausedAt);

        // Also with the hero handed to its bot.
        game.Press(Key.P);
        game.PlayFor(0.2f);
        game.Minimise();
        game.Click("Surrender");
        Assert.False(game.PlayToResult());
        game.PlayUntilSees("Your team surrendered");
        game.LeaveMatch();
        Assert.Empty(game.LoggedErrors);
    }

    [Theory]
    [InlineData(GameScoreType.Default)]
    [InlineData(GameScoreType.Score)]
    public void ASurrenderBeforeTheBattleStillEndsInAResult(GameScoreType scoring)
    {
        using var game = TestGame.BootMatch();
        game.Data.GameConfiguration.ScoreType = scoring;
        // Readied comes before the battle, and a cover of 0 means the fader no longer hides the
        // screen, so the surrender comes early but from a visible match.
        game.PlayUntil(() => Scenes.Find<SimVisual>() is { GameState: SimStateType.Readied } && GameFaderHelper.Cover == 0);

        game.Minimise();
        game.Click("Surrender");

        game.LeaveMatch();
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void APauseInTheFrameOfTheResultDoesNotFreezeIt()
    {
        using var game = TestGame.BootMatch();
        game.Data.GameConfiguration.ScoreType = GameScoreType.Score;
        game.PlayUntilBattle().Surrender();
        game.PlayUntil(() => game.Match.GameState == SimStateType.PostMatch);
        game.Step(8);

        // One frame as long as the whole wait for the result makes Escape and the end of that wait
        // fall together. The frame length is put back to 1/16 second straight after.
        game.FrameSeconds = game.Match.m_displayresultsTime;
        game.SetKey(Key.Escape, held: true);
        game.FrameSeconds = 1 / 16f;

        Assert.Equal(1, Time.Scale);
        game.LeaveMatch();
    }

    [Fact]
    public void AReplayThatCannotBeWrittenDoesNotKeepTheResultAway()
    {
        using var game = TestGame.BootMatch();
        LocalReplayData.DeleteAllReplays();
        // A file at the folder's path makes storing fail. The replays are deleted first because
        // WriteAllText cannot write where a folder stands.
        File.WriteAllText(LocalReplayData.GetReplayDirectory(), "a file in the folder's place");

        game.PlayUntilBattle().Surrender();
        game.PlayToResult();
        game.LeaveMatch();

        Assert.Empty(LocalReplayData.GetAllReplayKeys());
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void SlowMotionEndsWhenItHasNoLengthAndWhenTheMatchIsLeft()
    {
        using var game = TestGame.BootMatch();
        // A length of zero at half speed is the edge case: the scale has to be 1 after two frames
        // instead of staying at a half.
        game.PlayUntilBattle().QtmGame.Verified.Events.Raise(new EventSlowMo(Time: 0, TimeScale: Lockstep.FP.Half));
        game.Step(2);
        Assert.Equal(1, Time.Scale);

        game.WeakenEnemies();
        game.FightUntil(() => Time.Scale < 1);

        // The match is left while the scale is still below 1. Time.Scale outlives the match, so
        // leaving has to reset it or the menu would run slowly.
        game.Match.BackToMain();
        game.PlayUntilMainMenu();

        Assert.Equal(1, Time.Scale);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void APlayerWhoMinimisesASharedMatchForfeitsBeforeLeaving()
    {
        using var game = TestGame.BootMatch();
        var frame = game.PlayUntilBattle().QtmGame.Verified;
        game.Data.GameMode = GameMode.LocalMP;

        game.Minimise();
        Assert.True(game.Data.DidDisconnectEarly);
        game.PlayUntilMainMenu();

        Assert.Equal(1, frame.GlobalState.WinningTeam);
    }

    [Theory]
    [InlineData("session", "Failed to start game")]
    [InlineData("view", "Failed to start game")]
    [InlineData("heroes", "Failed to start game")]
    [InlineData("no replay", "Replay file is null")]
    [InlineData("garbled replay", "Quantum replay data could not be deserialized")]
    [InlineData("unknown arena", "The arena of this replay is not in the game")]
    public void AStartThatFailsEndsInADialogOverTheMenu(string broken, string message)
    {
        using var game = TestGame.BootMatch();
        var data = game.Data;
        data.CurrentStage = null;
        switch (broken)
        {
            case "session":
                data.GameMode = GameMode.Replay;
                break;
            case "view":
                data.ClientSettings.m_simVisual = () => throw new InvalidOperationException("No view");
                break;
            case "heroes":
                Scenes.Find<EntityViewUpdater>()!.m_views = new Dictionary<string, Template<EntityView>>();
                break;
            default:
                // Both replays carry JSON that is cut short. With a known arena the JSON is what
                // gets reported; with the unknown scene name the arena has to be reported all the
                // same.
                var stage = broken == "unknown arena" ? "scene_stage_gone" : StageCatalogue.StoneCircle.SceneName;
                game.WatchReplay(broken == "no replay" ? null : new() { StageName = stage, QuantumReplayJson = "{" });
                break;
        }

        game.PlayUntilMainMenu();

        Assert.Contains(message, game.TextsOnScreen);
        Assert.False(QuantumManager.IsAnyRunnerActive);
    }

    // The dummy that walks cannot fall, so practice lasts until the player has had enough.
    private static void KnockOutADummyAndStop(TestGame game)
    {
        game.WeakenEnemies();
        game.FightUntil(() => game.Match.AllHeroes.Any(hero => hero.IsDead));
        // One death is enough to leave the fight, and the surrender then supplies the end that
        // PlayToResult waits for.
        game.Click("Pause");
        game.Click("Surrender");
    }
}
