using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>The line-up of the last couch match, which outlives its stage so that a rematch can skip the hero selection.</summary>
public static class CoopRestartMatchData
{
    public static HeroType[] HeroTypes { get; private set; } = [];

    public static bool[] IsBot { get; private set; } = [];

    public static bool IsRematch { get; private set; }

    /// <summary>Nobody joined, so bots play each other.</summary>
    public static bool IsDemoMatch { get; private set; }

    public static void SetRematchData(HeroType[] heroTypes, bool[] isBot, bool isDemoMatch) =>
        (HeroTypes, IsBot, IsDemoMatch, IsRematch) = (heroTypes, isBot, isDemoMatch, false);

    public static void SetIsRematch(bool isRematch) => IsRematch = isRematch;

    public static void ResetReplayData() => SetRematchData([], [], isDemoMatch: false);
}
