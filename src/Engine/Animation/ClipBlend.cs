namespace Vorlan.Engine;

/// <summary>Mixes clips that sit at points of a plane, by where two float parameters are. The clips stay in step with each other.</summary>
public sealed class ClipBlend(string xParameter, string yParameter, params (Vector2 At, AnimationClip Clip)[] points) : Motion
{
    internal override void Weigh(Animator animator, List<(AnimationClip Clip, float Weight)> clips)
    {
        var position = new Vector2(animator.GetFloat(xParameter), animator.GetFloat(yParameter));
        var total = 0f;
        foreach (var (at, _) in points)
            total += Influence(at, position);
        foreach (var (at, clip) in points)
        {
            if (Influence(at, position) is > 0 and var influence)
                clips.Add((clip, influence / total));
        }
    }

    // A point's influence falls from 1 to 0 on the way to each other point; the steepest fall holds.
    private float Influence(Vector2 at, Vector2 position)
    {
        var influence = 1f;
        foreach (var (other, _) in points)
        {
            if (other != at)
                influence = MathF.Min(influence, 1 - Vector2.Dot(position - at, other - at) / Vector2.DistanceSquared(other, at));
        }

        return MathF.Max(influence, 0);
    }
}
