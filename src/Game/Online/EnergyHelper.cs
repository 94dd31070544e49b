using Vorlan.Nakama.Protobuf.EnergyMessages;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Zelvo;

/// <summary>The one cached copy of the energy meter, which the backend owns.</summary>
public sealed class EnergyHelper : Component, IPostInitializationService
{
    private UserEnergyInformation? m_cachedUserEnergy;
    private Task m_latestFetch = Task.CompletedTask;

    /// <summary>After every successful fetch.</summary>
    public event Action<UserEnergyInformation>? OnUserEnergyChanged;

    /// <summary>There from start-up on, before any screen. Code that may run earlier or later asks <c>Instance.IsAlive()</c>.</summary>
    public static EnergyHelper Instance { get; private set; } = null!;

    /// <summary>None before the first fetch, and after one that failed.</summary>
    public UserEnergyInformation? UserEnergy => m_cachedUserEnergy;

    public void PostInitialize()
    {
        // Nobody is logged in this early, so the first fetch is left to the first screen that shows the meter.
    }

    public Task UpdateEnergyInformation() => m_latestFetch = Fetch();

    /// <summary>Has the backend refill the meter, then fetches it again.</summary>
    public void ResetEnergy(Action? onFailed = null) => ResetAndFetch(onFailed).Forget();

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Log.Error("Multiple energy helpers detected");
            Destroy();
            return;
        }

        Instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    private static Result<UserEnergyInformation, RequestError> Read(EnergyResponse response)
    {
        try
        {
            return response.ToEnergyInformation();
        }
        catch (ArgumentOutOfRangeException)
        {
            return RequestError.Unexpected($"The recharge time [{response.NextRechargeTimestamp}] is out of range");
        }
    }

    private async Task Fetch()
    {
        var fetched = (await UserManager.Instance.FetchUserEnergy()).MaybeMap(Read);
        if (fetched.DidSucceed)
        {
            m_cachedUserEnergy = fetched.Value;
            OnUserEnergyChanged?.Invoke(fetched.Value);
        }
        else
        {
            m_cachedUserEnergy = null;
            Log.Error($"Did not succeed retrieving energy: {fetched.Error}");
        }
    }

    private async Task ResetAndFetch(Action? onFailed)
    {
        if (!UserManager.Instance.IsSocketConnected
            || await UserManager.Instance.ResetEnergy().WaitAsync(Lifetime) is not { DidSucceed: true } reset)
        {
            Log.Error("Failed to reset energy");
            onFailed?.Invoke();
            return;
        }

        // Fetches are shared while under way, and one that began before the refill would bring the old meter.
        await m_latestFetch;
        await UpdateEnergyInformation().WaitAsync(Lifetime);

        // A call that went wrong is a success without a text, so only the meter can tell.
        if (reset.Value is null && !(UserEnergy is { } meter && meter.Energy >= meter.MaxEnergy))
            onFailed?.Invoke();
    }
}
