namespace Vorlan.Engine;

/// <summary>Something that happens on a timeline, at one moment or over some seconds.</summary>
public sealed record TimelineTrack(float Start, float Duration = 0)
{
    public Action? OnBegin { get; init; }

    /// <summary>Given the eased progress in every frame of the track; the last is always 1.</summary>
    public Action<float>? OnProgress { get; init; }

    /// <summary>Also when the timeline is stopped in the middle of the track.</summary>
    public Action? OnEnd { get; init; }

    public Ease Ease { get; init; }

    public static TimelineTrack Shows(Node node, float start, float duration) =>
        new(start, duration) { OnBegin = () => node.Active = true, OnEnd = () => node.Active = false };
}

/// <summary>Plays a short staged scene on game time.</summary>
public sealed class Timeline(params TimelineTrack[] tracks) : Component
{
    private readonly Stage[] m_stages = new Stage[tracks.Length];
    private float m_time;

    private enum Stage
    {
        Waiting,
        Running,
        Done,
    }

    /// <summary>In seconds, to the end of the last track.</summary>
    public float Duration { get; } = tracks.Select(track => track.Start + track.Duration).DefaultIfEmpty().Max();

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning, which shows at once.</summary>
    public void Play()
    {
        Stop();
        Array.Clear(m_stages);
        (m_time, IsPlaying) = (0, true);
        Evaluate();
    }

    public void Stop()
    {
        IsPlaying = false;
        for (var i = 0; i < tracks.Length; i++)
            End(i);
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        m_time += Time.Delta;
        Evaluate();
    }

    private void Evaluate()
    {
        for (var i = 0; i < tracks.Length && IsPlaying; i++)
        {
            if (m_time >= tracks[i].Start && m_stages[i] != Stage.Done)
                Run(i);
        }

        if (m_time >= Duration)
            Stop();
    }

    private void Run(int index)
    {
        var track = tracks[index];
        if (m_stages[index] == Stage.Waiting)
        {
            m_stages[index] = Stage.Running;
            track.OnBegin?.Invoke();
        }

        var isOver = m_time >= track.Start + track.Duration;
        track.OnProgress?.Invoke(isOver ? 1 : track.Ease.At((m_time - track.Start) / track.Duration));
        if (isOver)
            End(index);
    }

    private void End(int index)
    {
        if (m_stages[index] != Stage.Running)
            return;

        m_stages[index] = Stage.Done;
        tracks[index].OnEnd?.Invoke();
    }
}
