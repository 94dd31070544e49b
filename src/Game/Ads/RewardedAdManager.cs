/*
 * Connects callers who want to show a rewarded advert with the ad network's events. Creation
 * starts the network, whose answer leads to one ad unit being created and loaded; each closing
 * loads it again. The callbacks of the current showing wait in a single field, and the first event
 * that ends the showing takes them out.
 */
using Vorlan.Shared;

namespace Vorlan.Zelvo;

/// <summary>Keeps a rewarded advert loaded for as long as its scene lasts, and tells whoever shows it how that ended.</summary>
public sealed class RewardedAdManager : Component
{
    public required AdSettings m_settings;
    public required HouseAdNetwork m_network;

    private RewardedAd? m_rewardedAd;
    private Display? m_display;

    public static RewardedAdManager? Instance { get; private set; }

    /// <summary>Exactly one of the callbacks runs, once. An advert that is closed early fails, unless that has its own callback.</summary>
    public void DisplayRewardedAd(Action onSuccess, Action onFailed, Action? onClosedEarly = null)
    {
        // Also false before the network has answered, while a load is under way and during a
        // showing, so a second request then fails at once and leaves the first one's callbacks
        // alone.
        if (m_rewardedAd is { IsReady: true })
        {
            m_display = new Display(onSuccess, onFailed, onClosedEarly ?? onFailed);
            m_rewardedAd.Show();
        }
        else
        {
            Log.Info($"Rewarded ad not read: {m_rewardedAd is not null}   {false}");
            onFailed();
        }
    }

    protected override void OnCreate()
    {
        // A duplicate leaves before it subscribes to anything, and the check in OnDestroy keeps it
        // from clearing the first one's Instance.
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        m_network.Initialised += OnInitialised;
        m_network.InitialisationFailed += error => Log.Error($"The ad network failed to initialise: {error}");
        m_network.Initialise(m_settings.AppKey);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void OnInitialised()
    {
        Log.Info("The ad network is initialised");
        m_rewardedAd = m_network.CreateRewardedAd(m_settings.RewardedUnitId);
        m_rewardedAd.Loaded += () => Log.Info("Rewarded ad loaded");
        m_rewardedAd.LoadFailed += OnLoadFailed;
        m_rewardedAd.Rewarded += OnRewarded;
        m_rewardedAd.Closed += OnClosed;
        m_rewardedAd.Load();
    }

    private void OnLoadFailed(string error)
    {
        Log.Error($"Failed to load rewarded ad: {error}");
        TakeDisplay()?.OnFailed();
    }

    private void OnRewarded()
    {
        Log.Info("User watched full ad");
        TakeDisplay()?.OnSuccess();
    }

    /// <summary>
    /// After a full watch OnRewarded has already taken the display, so the early-close callback
    /// runs only when no reward came.
    /// </summary>
    private void OnClosed()
    {
        Log.Info("[AdManager] Rewarded ad closed");
        TakeDisplay()?.OnClosedEarly();
        m_rewardedAd!.Load();
    }

    /// <summary>
    /// Emptying the field before the caller invokes a callback is what limits each showing to one
    /// outcome.
    /// </summary>
    private Display? TakeDisplay()
    {
        var display = m_display;
        m_display = null;
        return display;
    }

    private sealed record Display(Action OnSuccess, Action OnFailed, Action OnClosedEarly);
}
