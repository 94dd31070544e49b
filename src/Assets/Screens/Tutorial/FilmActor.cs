using Quantum.Zelvo;
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Assets;

/// <summary>A hero in a <see cref="Film"/>, with the ring and the outline of its team, posed by hand.</summary>
internal sealed class FilmActor
{
    private readonly CharacterRig m_rig;
    private readonly IReadOnlyDictionary<string, AnimationClip> m_clips;

    public FilmActor(HeroType hero, Color team, Node set)
    {
        (m_rig, m_clips) = (HeroRigs.Create(hero), HeroRigs.AnimationOf(hero).Clips);
        m_rig.Animator.Enabled = false;
        Node = new Node($"{hero}")
        {
            Components = { new Outline { Color = team.Darker(0.45f), Width = 3.5f } },
            Children = { m_rig, new Decal { Material = EffectSprites.Ring.Blended(team), Size = new(3.2f), Order = 1 } },
        }.Spawn(set);
    }

    public Node Node { get; }

    public FilmActor At(float x, float z, float yaw)
    {
        (Node.LocalPosition, Node.LocalRotation) = (new Vector3(x, 0, z), Rotations.Yaw(yaw));
        return this;
    }

    public void Loop(string clip, float seconds) => Hold(clip, Maths.Repeat(seconds, m_clips[clip].Length));

    /// <summary>Idles before and after the clip.</summary>
    public void Act(string clip, float seconds)
    {
        if (seconds >= 0 && seconds < m_clips[clip].Length)
            Hold(clip, seconds);
        else
            Loop("Idle", seconds);
    }

    /// <summary>Idles until the fall, and then stays down.</summary>
    public void Fall(float seconds)
    {
        if (seconds < 0)
            Loop("Idle", seconds);
        else
            Hold("Fall", seconds);
    }

    /// <summary>Rocks back from a blow that landed so many seconds ago.</summary>
    public void Reel(float seconds) => Node.LocalRotation *= Rotations.Euler(-22 * float.SinPi(Maths.Progress(seconds, 0.25f)), 0, 0);

    private void Hold(string clip, float seconds)
    {
        m_rig.Animator.Sample(m_clips[clip], MathF.Min(seconds, m_clips[clip].Length));
        m_rig.FollowPose();
    }
}
