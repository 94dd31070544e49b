/*
 * Shows the price and availability that the shop passes to OnInit, and answers a click by calling
 * the shop back with its item id, currency and picture.
 */
using static Vorlan.Zelvo.ShopTabbableScreen;

namespace Vorlan.Zelvo;

/// <summary>One offer of the shop, which the backend's catalogue prices.</summary>
public sealed class StoreItemButton : Component
{
    public required PushButton m_button;
    public required string m_itemId;
    public required Text m_priceText;
    public required Picture m_itemImage;
    public required Node m_unavailablePanel;

    public delegate void ResultFunc(string itemId, CurrencyType currency, Sprite? picture);

    public string ItemId => m_itemId;

    public void OnInit(ResultFunc callback, CurrencyType currency, string priceText, bool enabled)
    {
        (m_priceText.Value, m_button.Interactable, m_unavailablePanel.Active) = (priceText, enabled, !enabled);
        // Assigned, not added, so a repeated OnInit leaves one handler. The sprite is read at the
        // click.
        m_button.Clicked = enabled ? () => callback(m_itemId, currency, m_itemImage.Sprite) : null;
    }
}
