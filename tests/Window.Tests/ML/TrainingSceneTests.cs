/*
 * Boots the machine learning scene in a window and checks that its arenas reach battle with the
 * expected fighters. The first test uses the scene as it starts by itself and counts the running
 * agents; the second saves an AcademySetup for each mode first and then counts arenas and players.
 * Both wait for the MLAcademy and then for the battle state in all of its arenas.
 */
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class TrainingSceneTests
{
    [Fact]
    public void AgentsFightInFourArenasAtOnce()
    {
        using var game = TestGame.Boot(MLConfig.TRAINING_SCENE, window: true);
        // Long frames of an eighth of a second get through the waiting in fewer steps.
        game.FrameSeconds = 1 / 8f;
        var academy = game.PlayUntil<MLAcademy>();

        game.PlayUntil(() => academy.MLVisuals.All(arena => arena.SimVisual is { GameState: SimStateType.BattleState }));
        game.PlayFor(3);

        game.Shot("training-arenas");
        Assert.Equal(4, Scenes.FindAll<AgentInputSource>().Count(agent => agent.IsAgentModelRunning));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>As <c>./tool agents configure --mode</c> leaves the scene.</summary>
    [Theory]
    [InlineData(MLMode.Training, 4, 1, 4)]
    [InlineData(MLMode.HumanImitationLearning, 1, 1, 1)]
    [InlineData(MLMode.HumanVsAgent, 1, 4, 4)]
    public void TheSceneShowsItsArenasInEveryMode(MLMode mode, int arenas, int leastPlayers, int mostPlayers)
    {
        // Declared outside the try, so the folder is removed only after the finally block has
        // moved the process out of it.
        using var folder = new TemporaryFolder();
        // The working directory belongs to the whole process, so it is changed before the setup is
        // saved and restored even when the test fails.
        Environment.CurrentDirectory = folder.Path;
        try
        {
            // Must be saved before the boot, so that the scene starts with this mode and this
            // hero.
            new AcademySetup { Mode = mode, Heroes = [HeroType.Mage] }.Save();
            using var game = TestGame.Boot(MLConfig.TRAINING_SCENE, window: true);
            game.FrameSeconds = 1 / 8f;
            var academy = game.PlayUntil<MLAcademy>();

            game.PlayUntil(() => academy.MLVisuals.All(arena => arena.SimVisual is { GameState: SimStateType.BattleState }));
            game.PlayFor(2);

            game.Shot($"training-{mode}");
            // Needed besides the wait above, because All is also true of an array with no arenas.
            Assert.Equal(arenas, academy.MLVisuals.Length);
            foreach (var heroes in academy.MLVisuals.Select(arena => arena.SimVisual!.AllHeroes))
            {
                Assert.Contains(heroes, hero => hero.HeroType == (int)HeroType.Mage && hero.PlayerRef.IsValid);
                // Heroes without a valid player are left out of the count. Equal bounds demand an
                // exact number, such as four for a human against agents.
                Assert.InRange(heroes.Count(hero => hero.PlayerRef.IsValid), leastPlayers, mostPlayers);
            }

            Assert.Empty(game.LoggedErrors);
        }
        finally
        {
            Environment.CurrentDirectory = AppContext.BaseDirectory;
        }
    }
}
