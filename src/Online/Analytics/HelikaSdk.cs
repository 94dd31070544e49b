namespace Vorlan.Shared;

/// <summary>What the first analytics service is started with.</summary>
public sealed class HelikaSetup
{
    public required Dictionary<string, string?> UserDetails { get; init; }
    public required Dictionary<string, string?> AppDetails { get; init; }
    public required string ApiKey { get; init; }
    public required string GameId { get; init; }
    public required HelikaEnvironmentType Environment { get; init; }
    public bool FullTelemetry { get; init; }
    public bool PrintsEvents { get; init; }
}

/// <summary>Our layer for the first analytics service. It keeps its set-up and can print events; nothing leaves the machine.</summary>
public sealed class HelikaSdk
{
    public HelikaSetup? Setup { get; private set; }

    public bool IsInitialized => Setup != null;

    public void Initialize(HelikaSetup setup)
    {
        Setup = setup;
        Log.Info($"[Helika] Initialised for game [{setup.GameId}]");
    }

    public void Send(Dictionary<string, object> analyticsEvent)
    {
        if (Setup is { PrintsEvents: true })
            Log.Info($"[Helika] {Json.Write(analyticsEvent)}");
    }
}
