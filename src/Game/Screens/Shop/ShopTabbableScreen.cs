/*
 * Fills the shop's offers, gems and energy from the backend and hands chosen offers to the
 * purchase steps. The catalogue is first fetched in Initialize, and each show rereads the balance
 * and energy and sets up the buttons again. A button gets its currency, price and availability
 * from the catalogue entry with its id, along with InitiatePurchase as its callback. The purchase
 * steps share the catalogue through FindItem and check the price against m_gems. Most work runs as
 * unawaited tasks, so the parts of the tab fill in whatever order the replies arrive.
 */
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>The Shop tab: the player's gems and energy, and a fixed set of offers priced by the backend's catalogue.</summary>
public sealed partial class ShopTabbableScreen : TabbableUIScreen
{
    public required Text m_gemText;
    public required Text m_energyText;
    public required Text m_energyTimerText;
    public required Graphic m_energyFill;

    /// <summary>Says what the backend refused or failed to do, until the next attempt.</summary>
    public required Text m_failureText;

    public required Node m_comingSoonPanel;
    public required StoreItemButton[] m_storeButtons;

    /// <summary>
    /// Null until a fetch succeeds. A failed one leaves it as it was, which is how SetUpItems knows
    /// to try again.
    /// </summary>
    private IReadOnlyList<StoreItem>? m_storeItems;

    /// <summary>The balance last read from the backend, if it could be read.</summary>
    private long? m_gems;

    /// <summary>
    /// The order matters, because m_currencyImages is indexed by these values: Gems is 1, USD 2 and
    /// Ad 3.
    /// </summary>
    public enum CurrencyType
    {
        Unknown,
        Gems,
        USD,
        Ad,
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        FetchStoreItems().Forget();
        m_confirmButton.Clicked = Confirm;
        m_cancelButton.Clicked = Cancel;
        m_okButton.Clicked = () => m_messagePanel.Active = false;
    }

    public override void OnUpdate(float dt)
    {
        if (RechargeCountdown.Tick(m_energyTimerText))
            RefreshEnergy().Forget();
    }

    protected override void OnShow()
    {
        ClosePanels();
        (m_failureText.Value, m_comingSoonPanel.Active) = ("", true);
        RefreshGems().Forget();
        RefreshEnergy().Forget();
        SetUpItems().Forget();
    }

    protected override void OnHide() => ClosePanels();

    private static CurrencyType CurrencyOf(StoreItem item)
    {
        // The match is exact, so "gems" is known but "Gems" would be logged and treated as
        // Unknown.
        var currency = item.Currency switch
        {
            "gems" => CurrencyType.Gems,
            "usd" => CurrencyType.USD,
            "ad" => CurrencyType.Ad,
            _ => CurrencyType.Unknown,
        };
        if (currency == CurrencyType.Unknown)
            Log.Error($"Unkown currency type: {item.Currency}");
        return currency;
    }

    private static string PriceOf(StoreItem item, CurrencyType currency)
    {
        if (currency == CurrencyType.Unknown)
            Log.Error($"Unhandled currency type: {item.Currency}");
        // Dollar costs are in cents: 499 becomes $4.99 and 500 becomes $5.00. The invariant format
        // keeps the point whatever the player's locale.
        return currency switch
        {
            CurrencyType.Gems => $"{item.Cost} gems",
            CurrencyType.USD => FormattableString.Invariant($"${item.Cost / 100m:F2}"),
            CurrencyType.Ad => "Watch Ad",
            _ => "",
        };
    }

    private async Task FetchStoreItems()
    {
        var store = await UserManager.Instance.GetStoreItems().WaitAsync(Lifetime);
        if (store.DidSucceed)
            m_storeItems = store.Value.Items;
        else
            ReportOutage($"Failed to get store items: {store.Error.Message}");
    }

    private async Task RefreshGems()
    {
        var gems = await UserManager.Instance.FetchUserGems().WaitAsync(Lifetime);
        // A failed read clears the balance, so a purchase is then left to the backend to judge,
        // while the text keeps the last number shown.
        m_gems = gems.DidSucceed ? gems.Value.Gems : null;
        if (gems.DidSucceed)
            m_gemText.Value = $"{gems.Value.Gems}";
        else
            ReportOutage($"Failed to fetch gems: {gems.Error.Message}");
    }

    private async Task RefreshEnergy()
    {
        await EnergyHelper.Instance.UpdateEnergyInformation().WaitAsync(Lifetime);
        if (EnergyHelper.Instance.UserEnergy is { } meter)
            EnergyMeter.Show(meter, m_energyText, m_energyTimerText, m_energyFill);
    }

    // Without a catalogue this joins the first fetch, or tries again after it has failed.
    private async Task SetUpItems()
    {
        if (m_storeItems is null)
            await FetchStoreItems();
        // This runs even after a failed fetch, when FindItem gives a blank item. The buttons do
        // not wait for one another, so a slow ad check delays only its own.
        foreach (var button in m_storeButtons)
            SetUpItem(button).Forget();
    }

    private async Task SetUpItem(StoreItemButton button)
    {
        var item = FindItem(button.ItemId);
        var currency = CurrencyOf(item);
        // Only ad offers ask the backend whether they are available now.
        var isAvailable = currency != CurrencyType.Ad || await CanWatchAdFor(item);
        button.OnInit(InitiatePurchase, currency, PriceOf(item, currency), isAvailable);
    }

    private async Task<bool> CanWatchAdFor(StoreItem item)
    {
        var check = await UserManager.Instance.CanWatchAdForItem(item.ItemId).WaitAsync(Lifetime);
        if (!check.DidSucceed)
            ReportOutage($"Could not verify if item is available: {check.Error.Message}");
        // A check that failed counts as unavailable, and its value is not read.
        return check.DidSucceed && check.Value.CanWatch;
    }

    private StoreItem FindItem(string id)
    {
        // The first entry with the id is used. A missing one is logged and replaced by a blank
        // item, so callers need no null check.
        if (m_storeItems?.FirstOrDefault(item => item.ItemId == id) is { } found)
            return found;

        Log.Error($"Store item with id {id} not found");
        return new StoreItem();
    }

    private void ReportOutage(string line)
    {
        // The details go to the log only; the player sees a fixed text.
        Log.Error(line);
        m_failureText.Value = "Could not connect to server";
    }
}
