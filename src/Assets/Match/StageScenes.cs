/*
 * Assembles a stage's node tree from scenery, session, introduction and interface, with music and
 * ambience that play on enable. The scenery is both a child and the manager's holder of entity
 * views, and the introduction is both a child and registered with the animation helper, so each is
 * created once and shared.
 */
using Vorlan.Audio;

namespace Vorlan.Zelvo.Assets;

/// <summary>The scenes that matches are played in. Their cameras come with the match's view.</summary>
public static class StageScenes
{
    public static Node Create(StageSettings stage, string ambience)
    {
        var scenery = StageScenery.For(stage);
        var introduction = Introduction.Create(stage);
        return new Node(stage.Name)
        {
            Components =
            {
                new SceneAnimationHelper { m_sceneAnimations = [new(SceneAnimationType.Introduction, introduction)] },
                new AudioMusicPlayer { m_musicType = AudioMusicPlayer.MusicType.GamePlay, m_playOnEnable = true },
                new AudioPlayer { m_audioEvent = new(ambience), m_playOnEnable = true },
            },
            Children = { scenery, MatchAssets.Manager(scenery: scenery), introduction, MatchInterface.Create() },
        };
    }
}
