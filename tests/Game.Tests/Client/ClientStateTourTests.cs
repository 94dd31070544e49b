/*
 * Plays one game through the whole set of client states and back to the main menu after each
 * visit. Reach waits for a state to run and records it in m_entered, which is compared with the
 * full enum at the end. The steps share one running game, and each starts from the main menu that
 * the one before it returned to, so their order matters.
 */
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class ClientStateTourTests : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    /// <summary>
    /// Read before the constructor body changes the directory, which belongs to the whole process
    /// and has to be put back.
    /// </summary>
    private readonly string m_formerDirectory = Environment.CurrentDirectory;
    private readonly HashSet<ClientStateType> m_entered = [];
    private readonly TestGame m_game;

    // The training states work in the current directory.
    public ClientStateTourTests()
    {
        Environment.CurrentDirectory = m_folder.Path;
        m_game = TestGame.Boot();
        m_game.FrameSeconds = 1 / 16f;
    }

    [Fact]
    public void OneRunOfTheGameEntersEveryStateAndComesBackFromIt()
    {
        Reach(ClientStateType.LoadAssets, () => true);
        m_game.Click("Close", seconds: 60);
        Reach(ClientStateType.MainMenuState, () => m_game.Sees("Tournament"));

        Fight(ClientStateType.GameState, "Start Battle!");
        Fight(ClientStateType.BattleRoyal, "Battle Royal");
        Fight(ClientStateType.BattleRoyalDoubles, "Battle Royal Doubles");
        Fight(ClientStateType.GtfoMode, "GTFO Mode");
        SitOnTheCouch();
        // Follows the fights, since the replay browser needs a finished match to offer.
        WatchTheReplay();
        LearnFromTheReplay();
        // Checked before the failing join, after which the test looks for exceptions alone.
        Assert.Empty(m_game.LoggedErrors);

        HostThenFailToJoin();
        OpenTheTrainingArenas();

        // Both sides are in enum order, so a state added to the enum fails here until a step
        // visits it.
        Assert.Equal(Enum.GetValues<ClientStateType>(), m_entered.Order());
        Assert.Empty(m_game.LoggedExceptions);
    }

    public void Dispose()
    {
        // The game stops before its directory goes, and the former directory returns before the
        // folder is deleted, because some systems refuse to delete a current directory.
        m_game.Dispose();
        Environment.CurrentDirectory = m_formerDirectory;
        m_folder.Dispose();
    }

    /// <summary>
    /// A missing SimVisual fails the pattern too, so this can be polled while a scene is still
    /// loading.
    /// </summary>
    private static bool IsFighting() => Scenes.Find<SimVisual>() is { GameState: SimStateType.BattleState };

    private void Reach(ClientStateType state, Func<bool> isRunning)
    {
        // The state alone is not enough, as it may be current before its scene is up; isRunning
        // adds the visible sign. The state is recorded after the wait has succeeded.
        m_game.PlayUntil(() => Client.Instance?.CurrentStateType == state && isRunning(), what: $"[{state}] runs");
        m_entered.Add(state);
    }

    private void Click(params string[] buttons)
    {
        foreach (var button in buttons)
            m_game.Click(button);
    }

    private void Fight(ClientStateType state, string button)
    {
        Click("More Modes", button);
        Reach(state, IsFighting);
        Click("Pause", "Surrender");
        m_game.LeaveMatch();
    }

    private void SitOnTheCouch()
    {
        Click("More Modes", "Couch Co-op");
        Reach(ClientStateType.CouchCoop, () => Scenes.Find<CouchCoopVisual>() is not null);
        m_game.Press(Key.Escape);
        m_game.PlayUntilMainMenu();
    }

    private void WatchTheReplay()
    {
        Click("Social tab", "Replays", "Watch");
        Reach(ClientStateType.Replay, IsFighting);
        Click("Exit");
        m_game.PlayUntilMainMenu();
    }

    private void LearnFromTheReplay()
    {
        // Starts from code, not from a button. The returned task is kept so that Finish can play
        // the game until the training is over.
        var training = MLReplayTraining.StartReplayTraining();
        Reach(ClientStateType.TrainingReplay, IsFighting);
        Assert.True(m_game.Finish(training));
        m_game.PlayUntilMainMenu();
    }

    // A host's wait goes straight home; a join that fails leaves through the teardown.
    private void HostThenFailToJoin()
    {
        Click("More Modes", "Host Online");
        m_game.PlayUntilSees("Room code: ");
        Click("Home");
        m_game.PlayUntilMainMenu();
        Click("More Modes");
        m_game.JoinOnline("nobody");
        // No further sign is asked for, because this state just passes through on its way to the
        // menu.
        Reach(ClientStateType.LeaveGame, () => true);
        m_game.PlayUntilMainMenu();
        // Dismisses the message about the failed join, which would otherwise lie over the menu.
        Click("OK");
    }

    private void OpenTheTrainingArenas()
    {
        // Saved first, so that the training state finds its setup on entering.
        new AcademySetup { Mode = MLMode.HumanVsAgent, Heroes = [Quantum.Zelvo.HeroType.Warrior] }.Save();
        var data = m_game.Data;
        // Stage and game mode come before NextState, which triggers the change; the tuple below
        // assigns from left to right.
        data.CurrentStage = data.ClientSettings.TrainingStages[0];
        (data.GameMode, data.NextState) = (GameMode.Local, ClientStateType.TrainingState);
        Reach(ClientStateType.TrainingState, IsFighting);
        data.NextState = ClientStateType.MainMenuState;
        m_game.PlayUntilMainMenu();
    }
}
