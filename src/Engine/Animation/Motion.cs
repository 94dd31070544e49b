namespace Vorlan.Engine;

/// <summary>What a state of an animator plays: one clip, or a blend of several.</summary>
public abstract class Motion
{
    /// <summary>Adds the clips that play now, with weights that sum to 1.</summary>
    internal abstract void Weigh(Animator animator, List<(AnimationClip Clip, float Weight)> clips);
}
