using Vorlan.ML;

namespace Vorlan.Zelvo.WindowTests;

public sealed class TrainingSceneTests
{
    [Fact]
    public void AgentsPlayRoundAfterRoundInFourArenas()
    {
        using var game = TestGame.Boot(MLConfig.TRAINING_SCENE, window: true);
        game.FrameSeconds = 1 / 8f;
        var academy = game.PlayUntil<MLAcademy>();

        game.PlayUntil(() => academy.MLVisuals.Any(arena => arena.m_winVisual!.Active || arena.m_lossVisual!.Active), seconds: 180);
        game.PlayFor(4);

        game.Shot("training-arenas");
        Assert.Equal(4, Scenes.FindAll<AgentInputSource>().Count(agent => agent.IsAgentModelRunning));
        Assert.Empty(game.LoggedErrors);
    }
}
