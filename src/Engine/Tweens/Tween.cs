using System.Runtime.CompilerServices;

namespace Vorlan.Engine;

/// <summary>
/// Calls back every frame with an eased progress from 0 to 1, until it ends or its owner is destroyed.
/// A sequence is an async method that awaits its tweens; awaiting one that gets stopped cancels the sequence.
/// </summary>
public sealed class Tween
{
    private static readonly SnapshotList<Tween> s_playing = new();

    private readonly SceneObject m_owner;
    private readonly float m_duration;
    private readonly Action<float> m_apply;
    private readonly Ease m_ease;
    private readonly TaskCompletionSource m_end = new();
    private float m_elapsed;
    private bool m_unscaled;
    private bool m_loops;
    private bool m_backAndForth;
    private Action? m_completed;

    private Tween(SceneObject owner, float duration, Action<float> apply, Ease ease) =>
        (m_owner, m_duration, m_apply, m_ease) = (owner, duration, apply, ease);

    public bool IsPlaying => !m_end.Task.IsCompleted;

    public static Tween Play(SceneObject owner, float seconds, Action<float> apply, Ease ease = Ease.OutQuad)
    {
        var tween = new Tween(owner, seconds, apply, ease);
        s_playing.Attach(tween);
        return tween;
    }

    public static Tween Play(SceneObject owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.OutQuad) =>
        Play(owner, seconds, t => apply(float.Lerp(from, to, t)), ease);

    /// <summary>Changes nothing: a timer for <see cref="Then"/> that can be stopped.</summary>
    public static Tween Delay(SceneObject owner, float seconds) => Play(owner, seconds, static _ => { });

    public Tween After(float seconds)
    {
        m_elapsed = -seconds;
        return this;
    }

    /// <summary>Plays on while the game is paused or slowed.</summary>
    public Tween Unscaled()
    {
        m_unscaled = true;
        return this;
    }

    public Tween Looping(bool backAndForth = false)
    {
        (m_loops, m_backAndForth) = (true, backAndForth);
        return this;
    }

    /// <summary>Runs when the tween reaches its end, not when it is stopped.</summary>
    public Tween Then(Action completed)
    {
        m_completed += completed;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop()
    {
        s_playing.Detach(this);
        m_end.TrySetCanceled();
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;

        s_playing.Detach(this);
        m_apply(1);
        m_end.TrySetResult();
        m_completed?.Invoke();
    }

    public TaskAwaiter GetAwaiter() => m_end.Task.GetAwaiter();

    internal static void AdvanceAll()
    {
        foreach (var tween in s_playing)
        {
            try
            {
                if (tween.IsPlaying)
                    tween.Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Stop();
            }
        }
    }

    internal static void AbandonAll()
    {
        foreach (var tween in s_playing)
            s_playing.Detach(tween);
    }

    private void Advance()
    {
        m_elapsed += m_unscaled ? Time.UnscaledDelta : Time.Delta;
        if (m_owner.IsDestroyed)
            Stop();
        else if (m_elapsed >= m_duration && !(m_loops && m_duration > 0))
            Complete();
        else if (m_elapsed >= 0)
            m_apply(m_ease.At(m_backAndForth ? Maths.PingPong(m_elapsed / m_duration, 1) : m_elapsed / m_duration % 1));
    }
}
