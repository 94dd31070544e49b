namespace Vorlan.Zelvo;

/// <summary>Writes one entry of every level, to check that the <see cref="CrashReporter"/> captures them all.</summary>
public sealed class CrashReportCheck : Component
{
    /// <summary>Left empty, it provokes the exception.</summary>
    public Node? m_testObject;

    private CrashReporter? m_reporter;

    protected override void OnCreate() => m_reporter = new CrashReporter(Path.Combine(Application.PersistentDataPath, "crashes"));

    protected override void OnDestroy() => m_reporter?.Dispose();

    protected override void OnStart()
    {
        Log.Info("Captured Log");
        Log.Warning("Captured Warning");
        Log.Error("Captured Error");
        _ = m_testObject!.Get<Component>();
    }
}
