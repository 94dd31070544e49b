namespace Vorlan.Shared;

/// <summary>How the game is known to the ad network.</summary>
public sealed class AdSettings
{
    public required string AppKey { get; init; }

    /// <summary>16 lowercase letters and digits.</summary>
    public required string RewardedUnitId { get; init; }
}
