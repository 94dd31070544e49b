using System.Runtime.CompilerServices;
using Quantum;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

// The steps of a match, however it was started: to the battle, through the fight to the result, and back to the menu.
public sealed partial class TestGame
{
    private const float LONGEST_FIGHT = 240;

    public ClientData Data => Client.Instance!.Data;

    /// <summary>The view of the match that is being played or watched.</summary>
    public SimVisual Match =>
        CurrentMatch ?? throw new InvalidOperationException($"No match runs in [{Client.Instance?.CurrentStateType}]");

    public bool IsInBattle => CurrentMatch is { GameState: SimStateType.BattleState };

    private static SimVisual? CurrentMatch => (Client.Instance?.GetCurrentState() as MatchState)?.SimVisual;

    /// <summary>Starts the game in an arena, against the simulation's bots. Fill in <see cref="Data"/> before the next step.</summary>
    public static TestGame BootMatch(StageSettings? stage = null, string? profile = null, bool window = false)
    {
        var game = Boot((stage ?? StageCatalogue.StoneCircle).SceneName, profile, window);
        Preferences.SetInt(GameConstants.HAS_COMPLETED_FTUE, 1);
        game.FrameSeconds = 1 / 16f;
        return game;
    }

    /// <summary>
    /// The luck of the matches from now on: their seeds, the heroes drawn for them, and what the shipped agents choose, so that a
    /// story meets the same fight in every run.
    /// </summary>
    public void FixLuck(int seed)
    {
        Data.MatchSeeds = new Random(seed);
        foreach (var hero in Enum.GetValues<Quantum.Zelvo.HeroType>())
        {
            if (Data.ClientSettings.MlAgentModels.TryGetModel(hero, out var model))
                model.Random = new Random(seed);
        }
    }

    /// <summary>Asks for the replay as the replay browser would.</summary>
    public void WatchReplay(ReplayMatchData? replay)
    {
        Data.CurrentStage = Data.ClientSettings.GetStageByName(replay?.StageName ?? "");
        (Data.ReplayFile, Data.GameMode, Data.NextState) = (replay, GameMode.Replay, ClientStateType.Replay);
    }

    /// <summary>Minimises the headless window for a frame.</summary>
    public void Minimise()
    {
        var window = (HeadlessWindow)Host.Window;
        window.IsMinimised = true;
        Step();
        window.IsMinimised = false;
    }

    public SimVisual PlayUntilBattle()
    {
        Await(() => IsInBattle, 60, "the battle begins");
        return Match;
    }

    /// <summary>Leaves the keyboard to a <see cref="ScriptedPlayer"/> until the condition holds.</summary>
    public void FightUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var player = new ScriptedPlayer(this, Match);
        Await(() => condition() || PlayOn(), LONGEST_FIGHT, what);
        player.LetGo();

        bool PlayOn()
        {
            player.Play();
            return false;
        }
    }

    /// <summary>Fights until the result is up, and tells whether the player won.</summary>
    public bool PlayToResult()
    {
        bool? hasWon = null;
        if (CurrentMatch is not { GameState: SimStateType.PostMatch })
            PlayUntilBattle();
        Match.OnFinishedGame += (_, isWinner, _) => hasWon = isWinner;
        FightUntil(() => hasWon is not null, "the match has a result");
        return hasWon!.Value;
    }

    /// <summary>Leaves every enemy of a local battle one blow from a knock-out. The match's replay no longer adds up.</summary>
    public void WeakenEnemies()
    {
        var frame = PlayUntilBattle().QtmGame.Verified;
        foreach (var enemy in Match.GetOpponentVisuals().Where(enemy => frame.IsLivingHero(enemy.EntityRef)))
            frame.Get<HeroState>(enemy.EntityRef).CurrentHealth = 1;
    }

    /// <summary>Presses the result screen's way out, and plays until the main menu can be seen.</summary>
    public void LeaveMatch()
    {
        Click("Exit Match", seconds: 30);
        PlayUntilMainMenu();
    }
}
