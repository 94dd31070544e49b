using Vorlan.ML;

namespace Vorlan.Zelvo.WindowTests;

public sealed class TrainingSceneTests
{
    [Fact]
    public void AgentsFightInFourArenasAtOnce()
    {
        using var game = TestGame.Boot(MLConfig.TRAINING_SCENE, window: true);
        game.FrameSeconds = 1 / 8f;
        var academy = game.PlayUntil<MLAcademy>();

        game.PlayUntil(() => academy.MLVisuals.All(arena => arena.SimVisual is { GameState: SimStateType.BattleState }));
        game.PlayFor(3);

        game.Shot("training-arenas");
        Assert.Equal(4, Scenes.FindAll<AgentInputSource>().Count(agent => agent.IsAgentModelRunning));
        Assert.Empty(game.LoggedErrors);
    }
}
