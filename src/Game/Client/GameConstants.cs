namespace Vorlan.Zelvo;

/// <summary>Keys of the preferences that more than one part of the game reads.</summary>
public static class GameConstants
{
    /// <summary>1 once the tutorial has been shown.</summary>
    public const string HAS_COMPLETED_FTUE = "HasCompletedFTUE";
}
