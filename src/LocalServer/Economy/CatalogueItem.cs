using Vorlan.Nakama.Protobuf.PurchaseMessages;

namespace Vorlan.LocalServer;

/// <summary>One thing the shop sells: its price, and the gems, energy and meter capacity it gives.</summary>
internal sealed class CatalogueItem
{
    public const string GEMS = "gems";
    public const string AD = "ad";

    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Currency { get; init; } = "";
    public uint Cost { get; init; }
    public bool OneTime { get; init; }
    public UseLimit? Limit { get; init; }
    public ushort Gems { get; init; }
    public ushort Energy { get; init; }
    public ushort MaxEnergy { get; init; }

    public StoreItem ToMessage() => new()
    {
        ItemId = Id,
        Name = Name,
        Description = Description,
        Currency = Currency,
        Cost = Cost,
        OneTimePurchase = OneTime,
        Value = Gems > 0 ? Gems : Energy,
        UsageLimit = Limit == null ? null : new StoreItemUsageLimit { MaxUses = Limit.Uses, WindowSec = Limit.WindowSeconds },
    };
}

/// <summary>At most so many uses in any stretch of time of that length.</summary>
internal sealed class UseLimit
{
    public int Uses { get; init; }
    public int WindowSeconds { get; init; }
}
