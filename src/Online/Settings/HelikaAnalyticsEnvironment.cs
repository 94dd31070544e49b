namespace Vorlan.Shared;

public enum HelikaEnvironmentType
{
    Production,
    Development,
}

/// <summary>One environment's API keys for the first analytics service. They are secrets.</summary>
public sealed class HelikaAnalyticsEnvironment
{
    public string AndroidApiKey { get; init; } = "";
    public string IosApiKey { get; init; } = "";
    public string DesktopApiKey { get; init; } = "";
    public string WebglApiKey { get; init; } = "";
}
