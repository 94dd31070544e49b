namespace Vorlan.Zelvo;

/// <summary>Writes one entry of every level, to check that whatever collects the log captures them all.</summary>
public sealed class CrashReportCheck : Component
{
    /// <summary>Left empty, it provokes the exception.</summary>
    public Node? m_testObject;

    protected override void OnStart()
    {
        Log.Info("Captured Log");
        Log.Warning("Captured Warning");
        Log.Error("Captured Error");
        _ = m_testObject!.Get<Component>();
    }
}
