namespace Vorlan.LocalServer;

/// <summary>The contents of server.yaml.</summary>
internal sealed class ServerSettings
{
    public required string Key { get; init; }
    public required string HttpKey { get; init; }
    public required string RoomsAppId { get; init; }
    public RelaySettings Rooms { get; init; } = new();
    public QuotaSettings Quotas { get; init; } = new();
    public int SessionSeconds { get; init; }
    public int RefreshSeconds { get; init; }
    public required string MinimumVersion { get; init; }
    public required string AccessOpens { get; init; }

    /// <summary>A hosted backend whose players the relay seats, in place of this server's own.</summary>
    public string? SessionsFrom { get; init; }
}
