using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>The player's gems in a tab's corner. The tab has it read the balance again each time it shows.</summary>
public sealed class UIGemDisplay : Component
{
    public required Text m_gemText;

    public void Refresh() => Fetch().Forget();

    protected override void OnEnable() => Refresh();

    private async Task Fetch()
    {
        await WaitUntil(() => UserManager.Instance.IsAlive(), Lifetime);
        var gems = await UserManager.Instance.FetchUserGems().WaitAsync(Lifetime);
        if (gems.DidSucceed)
            m_gemText.Value = $"{gems.Value.Gems}";
    }
}
