namespace Vorlan.Zelvo;

/// <summary>The built-in ad network, which has one advert to show: the game's own. It answers a frame later, on the main thread.</summary>
public sealed class HouseAdNetwork : Component
{
    public required Template<HouseAdvert> m_advert;

    public event Action? Initialised;

    public event Action<string>? InitialisationFailed;

    public void Initialise(string appKey) => CheckIn(appKey).Forget();

    public RewardedAd CreateRewardedAd(string unitId) => new RewardedAd { m_unitId = unitId, m_advert = m_advert }.On(Node);

    private async Task CheckIn(string appKey)
    {
        await NextFrame();
        if (string.IsNullOrWhiteSpace(appKey))
            InitialisationFailed?.Invoke("There is no app key");
        else
            Initialised?.Invoke();
    }
}
