/*
 * Puts each hero on the visual at the same index, then plays the timeline for its full duration
 * and stops it.
 */
namespace Vorlan.Zelvo;

/// <summary>A timeline that shows whichever heroes it is given.</summary>
public sealed class HeroPlayableSceneAnimation : SceneAnimation<HeroPlayableSceneAnimationData>
{
    public required CharacterVisual[] m_heroVisuals;
    public required Timeline m_playableDirector;

    protected override async Task PlayTypedSceneAnimation(HeroPlayableSceneAnimationData data)
    {
        // Zip ends with the shorter list, so without this check surplus visuals would silently
        // keep their previous rig.
        if (data.HeroTypes.Length != m_heroVisuals.Length)
        {
            Log.Error($"Hero types count mismatch in animation {Node.Name}");
            return;
        }

        foreach (var (visual, heroType) in m_heroVisuals.Zip(data.HeroTypes))
            visual.SelectRig(heroType);
        m_playableDirector.Play();
        await Wait(m_playableDirector.Duration);
        m_playableDirector.Stop();
    }
}
