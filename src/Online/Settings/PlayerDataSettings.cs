namespace Vorlan.Shared;

public enum PlayfabEnvironmentType
{
    Development,
    Staging,
    Production,
}

/// <summary>Where analytics events go.</summary>
public sealed class PlayerDataSettings
{
    /// <summary>May hold "{titleId}". Without one, the backend takes the events.</summary>
    public string? Url { get; init; }

    /// <summary>Indexed by <see cref="PlayfabEnvironmentType"/>.</summary>
    public required string[] TitleIds { get; init; }
}
