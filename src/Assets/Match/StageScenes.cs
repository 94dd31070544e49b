using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>The scenes that matches are played in. Their cameras come with the match's view.</summary>
public static class StageScenes
{
    public static Node Create(StageSettings stage, string ambience)
    {
        var obstacles = MovingObstacles(stage);
        var introduction = Introduction.Create(stage);
        return new Node(stage.Name)
        {
            Components =
            {
                new SceneAnimationHelper { m_sceneAnimations = [new(SceneAnimationType.Introduction, introduction)] },
                new AudioMusicPlayer { m_musicType = AudioMusicPlayer.MusicType.GamePlay, m_playOnEnable = true },
                new AudioPlayer { m_audioEvent = new(ambience), m_playOnEnable = true },
            },
            Children = { StageScenery.For(stage), obstacles, MatchAssets.Manager(scenery: obstacles), introduction },
        };
    }

    private static Node MovingObstacles(StageSettings stage)
    {
        var obstacles = new Node("Moving obstacles");
        foreach (var entity in GameRules.Shipped.Assets.Find(stage.Map).Entities.Where(entity => entity.Components.TryGet<MovingObject>(out _)))
            obstacles.Children.Add(new EntityView { m_mapEntity = entity.Name }.On(new Node { Children = { StageScenery.MovingObstacle() } }));
        return obstacles;
    }
}
