using System.Text.RegularExpressions;

namespace Vorlan.Zelvo;

/// <summary>One ad unit. Each load is good for one showing, which ends in <see cref="Closed"/> whether or not it was rewarded.</summary>
public sealed partial class RewardedAd : Component
{
    public required string m_unitId;
    public required Template<HouseAdvert> m_advert;

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    /// <summary>The advert was watched to its end. Raised before <see cref="Closed"/>.</summary>
    public event Action? Rewarded;

    public event Action? Closed;

    public bool IsReady { get; private set; }

    public void Load() => Fetch().Forget();

    public void Show()
    {
        IsReady = false;
        m_advert.Instantiate().Ended = End;
    }

    [GeneratedRegex("^[a-z0-9]{16}$")]
    private static partial Regex UnitId();

    private async Task Fetch()
    {
        await NextFrame();
        IsReady = UnitId().IsMatch(m_unitId);
        if (IsReady)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke($"[{m_unitId}] is no ad unit");
    }

    private void End(bool wasWatched)
    {
        if (wasWatched)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
