namespace Vorlan.Shared;

/// <summary>Our layer for the second analytics service, which the game only starts. Nothing leaves the machine.</summary>
public sealed class GameAnalyticsSdk
{
    public string? CustomId { get; set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("[GameAnalytics] Initialised");
    }
}
