using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

// A purchase is chosen, confirmed and then paid. From the confirmation on it carries its own item, so it outlasts a change of tab.
public sealed partial class ShopTabbableScreen
{
    public required Node m_confirmPanel;
    public required Text m_confirmPriceText;
    public required Text m_confirmNameText;
    public required Picture m_confirmItemImage;
    public required Picture m_confirmCurrencyImage;
    public required PushButton m_confirmButton;
    public required PushButton m_cancelButton;

    /// <summary>Shown in place of a confirmation that the last known balance cannot pay for.</summary>
    public required Node m_confirmShortfallNote;
    public required Node m_spinnerPanel;
    public required Node m_messagePanel;
    public required Text m_messageHeaderText;
    public required Text m_messageContentText;
    public required PushButton m_okButton;

    /// <summary>Indexed by <see cref="CurrencyType"/>.</summary>
    public required Sprite?[] m_currencyImages;

    public required RewardedAdManager m_adManager;

    private (string ItemId, CurrencyType Currency)? m_chosen;

    public void InitiatePurchase(string itemId, CurrencyType currency, Sprite? picture)
    {
        m_chosen = (itemId, currency);
        var item = FindItem(itemId);
        (m_confirmNameText.Value, m_confirmPriceText.Value, m_confirmItemImage.Sprite) = (item.Name, PriceOf(item, currency), picture);
        m_confirmCurrencyImage.Sprite = m_currencyImages[(int)currency];
        m_confirmCurrencyImage.Active = m_confirmCurrencyImage.Sprite is not null;

        // The backend has the last word; while the balance is unknown, it is asked.
        var isShort = currency == CurrencyType.Gems && m_gems is { } balance && balance < item.Cost;
        (m_confirmShortfallNote.Active, m_confirmButton.Interactable) = (isShort, !isShort);
        m_confirmPanel.Active = true;
    }

    public void DisplayMessage(string header, string content) =>
        (m_messageHeaderText.Value, m_messageContentText.Value, m_messagePanel.Active) = (header, content, true);

    private void Cancel() => (m_chosen, m_confirmPanel.Active) = (null, false);

    private void ClosePanels()
    {
        Cancel();
        m_messagePanel.Active = false;
    }

    private void Confirm()
    {
        var (itemId, currency) = m_chosen ?? ("", CurrencyType.Unknown);
        Cancel();
        (m_spinnerPanel.Active, m_failureText.Value) = (true, "");
        if (currency == CurrencyType.Gems)
            PurchaseWithGems(itemId).Forget();
        else if (currency == CurrencyType.Ad)
            m_adManager.DisplayRewardedAd(() => RedeemAd(itemId).Forget(), ReportAdError, () => m_spinnerPanel.Active = false);
        else
            Abort($"Unhandled currency type: {currency}", "This item cannot be bought right now.");
    }

    private async Task PurchaseWithGems(string itemId)
    {
        var purchase = await UserManager.Instance.PurchaseItemWithGems(itemId).WaitAsync(Lifetime);
        if (purchase.DidSucceed)
            Complete(itemId, "Purchase Success", "Your purchase was a success!");
        else
            Abort($"Purchase with gems item: {itemId} failed.   {purchase.Error.Message}", purchase.Error.Explanation);
    }

    // A backend may leave "granted" out of a reply that grants.
    private async Task RedeemAd(string itemId)
    {
        var grant = await UserManager.Instance.GrantAdReward(itemId).WaitAsync(Lifetime);
        if (grant.DidSucceed && grant.Value is { HasGranted: false } or { Granted: true })
            Complete(itemId, "Ad Watched!", "You have sucessfully redeemed an item by watching an ad!");
        else
            ReportAdError();
    }

    private void Complete(string itemId, string header, string content)
    {
        Log.Info("Purchase successful. Updating");
        RefreshAfterPurchase().Forget();
        m_spinnerPanel.Active = false;
        DisplayMessage(header, content);
        if (Array.Find(m_storeButtons, button => button.ItemId == itemId) is { } bought)
            SetUpItem(bought).Forget();
    }

    // Fetches are shared while under way, and one that another tab began before the purchase would bring the old balance and meter.
    private async Task RefreshAfterPurchase()
    {
        await Task.WhenAll(UserManager.Instance.FetchUserGems(), EnergyHelper.Instance.UpdateEnergyInformation()).WaitAsync(Lifetime);
        RefreshGems().Forget();
        RefreshEnergy().Forget();
    }

    private void Abort(string line, string reason)
    {
        Log.Error(line);
        (m_spinnerPanel.Active, m_failureText.Value) = (false, reason);
    }

    private void ReportAdError()
    {
        m_spinnerPanel.Active = false;
        DisplayMessage("Ad watch error", "An error occurred while watching an ad");
    }
}
