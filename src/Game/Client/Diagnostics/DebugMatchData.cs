/*
 * Holds one process-wide flag, false until SetAttackWhileMoving changes it, which also logs the
 * new value.
 */
namespace Vorlan.Zelvo;

/// <summary>Developers' switches for a match.</summary>
public static class DebugMatchData
{
    public static bool AllowAttackWhileMovng { get; private set; }

    public static void SetAttackWhileMoving(bool value)
    {
        AllowAttackWhileMovng = value;
        Log.Info($"Setting value {value}");
    }
}
