/*
 * Sells catalogue items for gems or for ads, both by the same path: Find picks the item and
 * refuses the wrong currency, then HandOver checks availability and price, credits the wallet and
 * records the purchase. The rows of the purchases table are what one-time items and usage limits
 * are judged by, so a sale without its row would not count towards either.
 */
using Vorlan.Nakama.Protobuf.AdsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;

namespace Vorlan.LocalServer;

/// <summary>Sells the catalogue for gems and for watched ads.</summary>
internal sealed class Shop(Database database, EconomyRules rules, Wallets wallets)
{
    /// <summary>
    /// Later than any clock reading, so the comparisons with database.Now need no special case for
    /// an item that is owned for good.
    /// </summary>
    private const long NEVER = long.MaxValue;

    public GetStoreItemsResponse Catalogue() => new() { Items = { rules.Catalogue.Select(item => item.ToMessage()) } };

    public PurchaseItemWithGemsResponse Buy(Account player, string itemId)
    {
        var item = Find(itemId, CatalogueItem.GEMS);
        HandOver(player, item, item.Cost);
        return new PurchaseItemWithGemsResponse { ItemId = item.Id, ItemName = item.Name, Message = $"You bought {item.Name}." };
    }

    public CheckAdWatchResponse CanWatchAd(Account player, string itemId)
    {
        var from = AvailableFrom(player, Find(itemId, CatalogueItem.AD));
        // NextAvailable is 0 both for an item with nothing holding it back and for one never to be
        // had again; CanWatch tells the two apart.
        return new CheckAdWatchResponse { CanWatch = from <= database.Now, NextAvailable = from == NEVER ? 0 : from };
    }

    public GrantAdRewardResponse RedeemAd(Account player, string itemId)
    {
        HandOver(player, Find(itemId, CatalogueItem.AD), price: 0);
        return new GrantAdRewardResponse { ItemId = itemId, Granted = true };
    }

    private CatalogueItem Find(string id, string currency)
    {
        var item = rules.Catalogue.Find(item => item.Id == id) ?? throw Refusal.NotFound("The shop has no such item.");
        return item.Currency == currency ? item : throw Refusal.Invalid($"{item.Name} is not sold that way.");
    }

    private void HandOver(Account player, CatalogueItem item, uint price)
    {
        var from = AvailableFrom(player, item);
        if (from > database.Now)
            throw Refusal.NotNow(from == NEVER ? $"You already own {item.Name}." : $"{item.Name} is sold out for now. Come back later.");

        var wallet = wallets.Of(player.Id);
        if (wallet.Gems < price)
            throw Refusal.NotNow("You do not have enough gems.");

        // The price was compared with the balance above, so the gems cannot fall below 0 here.
        // Energy may end above the meter's capacity, and recharging leaves that surplus alone.
        wallets.Save(wallet with
        {
            Gems = wallet.Gems - price + item.Gems,
            Energy = wallet.Energy + item.Energy,
            ExtraCapacity = wallet.ExtraCapacity + item.MaxEnergy,
        });
        database.Execute("INSERT INTO purchases VALUES ($1, $2, $3)", player.Id, item.Id, database.Now);
    }

    private long AvailableFrom(Account player, CatalogueItem item)
    {
        if (item.OneTime && TimeOfPurchase(player, item, fromLast: 0) != null)
            return NEVER;
        // With 3 uses in 3600 seconds, this looks up the third newest purchase. If that was at
        // 1000, the item is available again from 4600, when that purchase leaves the window. With
        // fewer than 3 purchases there is no such row, and 0 means available now.
        return item.Limit is { } limit && TimeOfPurchase(player, item, limit.Uses - 1) is { } oldest ? oldest + limit.WindowSeconds : 0;
    }

    private long? TimeOfPurchase(Account player, CatalogueItem item, int fromLast) => database.Number(
        "SELECT time FROM purchases WHERE account = $1 AND item = $2 ORDER BY time DESC LIMIT 1 OFFSET $3", player.Id, item.Id, fromLast);
}
