/*
 * Keeps one row for each player and works out the energy meter on demand, without a timer. Of
 * reads the row and lets Recharged add the points that have come due; they reach the database only
 * when a caller saves the result. Save replaces the whole row, so a change must start from a fresh
 * Of, or it would undo whatever was saved in between.
 */
using Vorlan.Nakama.Protobuf.EnergyMessages;

namespace Vorlan.LocalServer;

/// <summary>What a player owns. The next point of energy has been on its way since <paramref name="RechargingSince"/>.</summary>
internal sealed record Wallet(string Account, long Gems, int Rating, int Energy, int ExtraCapacity, long RechargingSince);

/// <summary>Gems, rating and the energy meter, which recharges whenever it is looked at.</summary>
internal sealed class Wallets(Database database, EconomyRules rules)
{
    public void Open(string account) =>
        Save(new Wallet(account, rules.StartingGems, rules.StartingRating, rules.MaxEnergy, 0, database.Now));

    /// <summary>
    /// Expects the account to have a row already, so Open must have run for it.
    /// </summary>
    public Wallet Of(string account) => Recharged(database.First(
        "SELECT gems, rating, energy, extra_capacity, recharging_since FROM wallets WHERE account = $1",
        row => new Wallet(account, row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4)),
        account)!);

    public void Save(Wallet wallet) => database.Execute(
        "INSERT OR REPLACE INTO wallets VALUES ($1, $2, $3, $4, $5, $6)",
        wallet.Account, wallet.Gems, wallet.Rating, wallet.Energy, wallet.ExtraCapacity, wallet.RechargingSince);

    public void GiveGems(string account, int gems)
    {
        var wallet = Of(account);
        Save(wallet with { Gems = wallet.Gems + gems });
    }

    public EnergyResponse Meter(string account)
    {
        var wallet = Of(account);
        return new EnergyResponse
        {
            Energy = wallet.Energy,
            MaxEnergy = Capacity(wallet),
            NextRechargeTimestamp = wallet.Energy < Capacity(wallet) ? wallet.RechargingSince + rules.EnergyRechargeSeconds : 0,
        };
    }

    /// <summary>An empty meter keeps nobody from playing.</summary>
    public void PayForRankedMatch(string account)
    {
        // Reading a full meter moves RechargingSince to now, so the wait for the next point starts
        // when the energy is spent, not while the meter was full.
        var wallet = Of(account);
        Save(wallet with { Energy = Math.Max(0, wallet.Energy - rules.RankedEnergyCost) });
    }

    /// <returns>The energy afterwards.</returns>
    public int Refill(string account)
    {
        var wallet = Of(account);
        // Energy bought beyond the capacity is kept: 12 points on a meter of 10 stay 12.
        var energy = Math.Max(wallet.Energy, Capacity(wallet));
        Save(wallet with { Energy = energy });
        return energy;
    }

    private int Capacity(Wallet wallet) => rules.MaxEnergy + wallet.ExtraCapacity;

    private Wallet Recharged(Wallet wallet)
    {
        var now = database.Now;
        // Whole points only, and none if the clock reads earlier than RechargingSince.
        var points = Math.Max(0, now - wallet.RechargingSince) / rules.EnergyRechargeSeconds;
        // The time left over counts towards the next point. At 300 seconds a point, 700 seconds
        // after 1000 give 2 points and a new start of 1600, with 100 seconds already served. Using
        // now instead would lose those at each save.
        var lastPointCame = wallet.RechargingSince + points * rules.EnergyRechargeSeconds;
        return wallet.Energy + points >= Capacity(wallet)
            ? wallet with { Energy = Math.Max(wallet.Energy, Capacity(wallet)), RechargingSince = now }
            : wallet with { Energy = wallet.Energy + (int)points, RechargingSince = lastPointCame };
    }
}
