/*
 * Runs one layer's state machine and hands its result to the skeleton. The last entry in the list
 * of playing states is the current one, those before it are fading out, and their weights add up
 * to 1. Advance looks for a transition, then moves the fade, then each state's progress; Pose
 * mixes what is playing without moving time.
 */
namespace Vorlan.Engine;

/// <summary>One layer as one animator plays it: the current state, and those that are still fading out.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    private readonly List<Playing> m_playing = [new(layer.States[0], Progress: 0, Weight: 1)];
    private readonly List<(AnimationClip Clip, float Weight)> m_clips = [];
    private float m_fadeLeft;

    public float Weight { get; set; } = layer.Weight;

    public bool IsInTransition => m_playing.Count > 1;

    public PlayingState Current => new(State.Name, WeighClips(State) / SpeedOf(State), m_playing[^1].Progress);

    private AnimatorState State => m_playing[^1].State;

    public void Enter(string stateName, float fade)
    {
        var state = Array.Find(layer.States, candidate => candidate.Name == stateName)
            ?? throw new ArgumentException($"The layer [{layer.Name}] has no state [{stateName}]");
        if (fade <= 0)
            m_playing.Clear();
        m_playing.Add(new Playing(state, Progress: 0, Weight: fade > 0 ? 0 : 1));
        // Replaces what was left of an earlier fade. States caught halfway fade on from the
        // weights they have, so an interruption makes no jump.
        m_fadeLeft = fade;
    }

    public void Advance(float seconds)
    {
        TakeTransition();
        AdvanceFade(seconds);
        for (var i = 0; i < m_playing.Count; i++)
        {
            var (state, from, _) = m_playing[i];
            var length = WeighClips(state);
            // Progress counts motion lengths and is not wrapped here. Clips of 1 s and 2 s at
            // equal weights average 1.5 s, so 0.3 s at speed 1 adds 0.2. Without a length, a state
            // counts as played at once, which lets its Next follow.
            var to = length > 0 ? from + seconds * SpeedOf(state) / length : 1;
            m_playing[i] = m_playing[i] with { Progress = to };
        }
    }

    public void Pose(Skeleton skeleton)
    {
        // In a fade, a state without a motion adds no weight, so the layers below show through by
        // its share.
        if (Weight == 0 || m_playing is [{ State.Motion: null }])
            return;

        foreach (var (state, progress, stateWeight) in m_playing)
        {
            WeighClips(state);
            foreach (var (clip, weight) in m_clips)
                skeleton.Mix(clip, progress * clip.Length, stateWeight * weight);
        }

        skeleton.EndLayer(Weight, layer.Mask);
    }

    private void TakeTransition()
    {
        foreach (var transition in layer.Transitions)
        {
            if (Applies(transition))
            {
                Enter(transition.To, transition.Fade);
                return;
            }
        }

        if (State.Next is { } next && m_playing[^1].Progress >= 1)
            Enter(next, State.FadeOut);
    }

    /// <summary>
    /// Without a trigger, the current state is refused as a target; otherwise a condition that
    /// stays true would restart it in every Advance.
    /// </summary>
    private bool Applies(AnimatorTransition transition) =>
        (transition.From is null || transition.From == State.Name)
        && (transition.Trigger is null ? transition.To != State.Name : animator.IsTriggered(transition.Trigger))
        && (transition.When?.Invoke(animator) ?? true);

    private void AdvanceFade(float seconds)
    {
        // Measured against the time left, which keeps the fade even: steps of 1/4 and then 1/3
        // bring the newest state to 0.25 and then 0.5.
        var step = Maths.Progress(seconds, m_fadeLeft);
        m_fadeLeft -= seconds;
        for (var i = 0; i < m_playing.Count; i++)
            m_playing[i] = m_playing[i] with { Weight = float.Lerp(m_playing[i].Weight, i == m_playing.Count - 1 ? 1 : 0, step) };
        if (step >= 1)
            m_playing.RemoveRange(0, m_playing.Count - 1);
    }

    private float SpeedOf(AnimatorState state) =>
        state.Speed * (state.SpeedParameter is { } name ? animator.GetFloat(name, fallback: 1) : 1);

    /// <summary>Fills <see cref="m_clips"/>, and returns their mean length.</summary>
    private float WeighClips(AnimatorState state)
    {
        // Each call overwrites the clips of the one before, so use them before weighing another
        // state.
        m_clips.Clear();
        state.Motion?.Weigh(animator, m_clips);
        var length = 0f;
        foreach (var (clip, weight) in m_clips)
            length += clip.Length * weight;
        return length;
    }

    private readonly record struct Playing(AnimatorState State, float Progress, float Weight);
}
