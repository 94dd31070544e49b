namespace Vorlan.Engine;

/// <summary>Mixes clips that sit at points of a plane, by where two float parameters are. The clips stay in step with each other.</summary>
public sealed class ClipBlend(string xParameter, string yParameter, params (Vector2 At, AnimationClip Clip)[] points) : Motion
{
    internal override void Weigh(Animator animator, List<(AnimationClip Clip, float Weight)> clips)
    {
        var position = new Vector2(animator.GetFloat(xParameter), animator.GetFloat(yParameter));
        Span<float> influences = stackalloc float[points.Length];
        var total = 0f;
        for (var i = 0; i < points.Length; i++)
            total += influences[i] = Influence(points[i].At, position);
        for (var i = 0; i < points.Length; i++)
        {
            if (influences[i] > 0)
                clips.Add((points[i].Clip, influences[i] / total));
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
