using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>What one playing of a scene animation is given.</summary>
public class SceneAnimationData
{
    public bool AutoHideOnComplete = true;
}

/// <summary>One hero for each of the animation's slots.</summary>
public sealed class HeroPlayableSceneAnimationData(HeroType[] heroTypes) : SceneAnimationData
{
    public HeroType[] HeroTypes = heroTypes;
}
