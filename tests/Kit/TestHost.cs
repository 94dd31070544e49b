using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vorlan.Testing;

/// <summary>The engine on a hand-stepped clock, with a profile of its own and a record of its log.</summary>
public partial class TestHost : IDisposable
{
    /// <summary>The frame clock outruns sockets and threads, so a wait also gives them this long on the wall clock.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly TemporaryFolder? m_ownProfile;
    private readonly ConcurrentQueue<LogEntry> m_log = [];
    private readonly Stopwatch m_sinceLastStep = Stopwatch.StartNew();
    private readonly SynchronizationContext? m_mainThread;

    public TestHost(IReadOnlyDictionary<string, Template<Node>>? scenes = null, string? profile = null, IWindow? window = null)
    {
        Log.Written += m_log.Enqueue;
        Host = new Host(window ?? new HeadlessWindow(), profile ?? (m_ownProfile = new TemporaryFolder()).Path, scenes);
        m_mainThread = SynchronizationContext.Current;
    }

    public Host Host { get; }

    public float FrameSeconds { get; set; } = 1 / 64f;

    /// <summary>Steps by the wall clock, for stories in which a server or another process keeps the time.</summary>
    public bool KeepsRealTime { get; set; }

    public IReadOnlyList<string> Logged => [.. m_log.Select(entry => entry.Message)];

    public IReadOnlyList<string> LoggedErrors =>
        [.. m_log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Exception?.ToString() ?? entry.Message)];

    /// <summary>Also those that were caught and logged as an error with their stack.</summary>
    public IReadOnlyList<string> LoggedExceptions =>
    [
        .. m_log.Where(entry => entry.Exception is not null || entry.Message.Contains("   at "))
            .Select(entry => entry.Exception?.ToString() ?? entry.Message),
    ];

    public void ForgetLog() => m_log.Clear();

    public void Step(int frames = 1)
    {
        // A host made in a test class's constructor finds the test runner's context put over its own.
        SynchronizationContext.SetSynchronizationContext(m_mainThread);
        for (var i = 0; i < frames; i++)
            RunFrame(KeepsRealTime ? WaitForNextFrame() : FrameSeconds);
    }

    public void PlayFor(float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end;)
            Step();
    }

    public void PlayUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var (end, wallClock) = (Time.UnscaledNow + seconds, Stopwatch.StartNew());
        while (!condition())
        {
            if (Time.UnscaledNow > end && wallClock.Elapsed > s_patience)
                throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', LoggedErrors.Distinct().Take(5))}");
            if (Time.UnscaledNow > end)
                Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Plays until such a thing is active in the scene.</summary>
    public T PlayUntil<T>(float seconds = 60) where T : SceneObject
    {
        T? found = null;
        PlayUntil(() => (found = Scenes.Find<T>()) is not null, seconds, $"there is a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Plays until the task has ended; an <c>await</c> in a test would stop the frames that the task needs.</summary>
    public void Finish(Task task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        PlayUntil(() => task.IsCompleted, what: $"{what} ends");
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Finish((Task)task, what);
        return task.Result;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.Written -= m_log.Enqueue;
        m_ownProfile?.Dispose();
    }

    protected virtual void RunFrame(float seconds) => Host.Step(seconds);

    private float WaitForNextFrame()
    {
        while (m_sinceLastStep.Elapsed.TotalSeconds < FrameSeconds)
            Thread.Sleep(1);
        var elapsed = (float)m_sinceLastStep.Elapsed.TotalSeconds;
        m_sinceLastStep.Restart();
        return MathF.Min(elapsed, 0.25f);
    }
}
