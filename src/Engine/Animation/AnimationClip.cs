namespace Vorlan.Engine;

/// <summary>A pose at a time in seconds, and the ease that leads to it.</summary>
public readonly record struct Keyframe(float Time, Pose Pose, Ease Ease = Ease.InOutSine);

/// <summary>
/// Poses over time. A bone that some keyframes name is at rest in the others; one that none names is left to the layers below.
/// A looping clip ends on the pose that it starts with.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly Keyframe[] m_keyframes;

    // By keyframe, then by bone.
    private readonly BoneOffset[][] m_offsets;

    public AnimationClip(string name, params Keyframe[] keyframes)
    {
        (Name, m_keyframes) = (name, keyframes);
        Bones = [.. keyframes.SelectMany(keyframe => keyframe.Pose.Bones.Keys).Distinct()];
        m_offsets = [.. keyframes.Select(keyframe => Bones.Select(bone => keyframe.Pose[bone]).ToArray())];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => m_keyframes.Length > 0 ? m_keyframes[^1].Time : 0;

    public bool Loops { get; init; }

    internal string[] Bones { get; }

    internal override void Weigh(Animator animator, List<(AnimationClip Clip, float Weight)> clips) => clips.Add((this, 1));

    /// <summary>Fills in an offset for each of <see cref="Bones"/>.</summary>
    internal void Sample(float seconds, Span<BoneOffset> offsets)
    {
        if (Bones.Length == 0)
            return;

        var time = Loops && Length > 0 ? Maths.Repeat(seconds, Length) : seconds;
        var next = 0;
        while (next < m_keyframes.Length - 1 && m_keyframes[next].Time < time)
            next++;
        var previous = Math.Max(next - 1, 0);
        var start = m_keyframes[previous].Time;
        var t = m_keyframes[next].Ease.At(Maths.Progress(time - start, m_keyframes[next].Time - start));
        for (var i = 0; i < Bones.Length; i++)
            offsets[i] = BoneOffset.Lerp(m_offsets[previous][i], m_offsets[next][i], t);
    }
}
