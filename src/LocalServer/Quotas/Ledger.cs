using System.Globalization;

namespace Vorlan.LocalServer;

/// <summary>What the ledger counts. The numbers are stored.</summary>
internal enum Spending
{
    Accounts = 0,
    PlayerDataAccounts = 1,
    EventBytes = 2,
    ObjectBytes = 3,
    Referees = 4,
}

/// <summary>
/// What each source has spent of an allowance lately, or keeps of a quota, in the database beside what it paid for, so that a refused
/// request's transaction takes its spending back with it.
/// </summary>
internal sealed class Ledger(Database database)
{
    public const long HOUR = 3600;
    public const long DAY = 24 * HOUR;

    /// <summary>A window is counted in this many parts, so that spending leaves it a little at a time and the time to wait is close.</summary>
    private const int PARTS = 24;

    /// <summary>What is kept, rather than spent in a window, is counted in this part alone.</summary>
    private const long KEPT = -1;

    private const double MEGABYTE = 1 << 20;

    public static long Bytes(double megabytes) => (long)(megabytes * MEGABYTE);

    public static string Megabytes(long bytes) => (bytes / MEGABYTE).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>One of the accounts that the origin may make in an hour, of the service's kind.</summary>
    public void SpendNewAccount(Spending kind, Origin origin, QuotaSettings quotas) => Spend(
        kind, origin, 1, (quotas.AccountsPerHourPerAddress, quotas.AccountsPerHourPerNetwork), HOUR,
        (place, most, wait) => $"This {place} has made the {most} new accounts that the server allows in an hour. Try again {wait}.");

    /// <summary>Spends against the origin's address and its network, or refuses in the words of the one that has too little left.</summary>
    /// <param name="refusal">Takes "address" or "network", what it may spend, and when to try again, such as "in 5 minutes".</param>
    public void Spend(
        Spending what, Origin origin, long amount, (long Address, long Network) most, long windowSeconds,
        Func<string, long, string, string> refusal)
    {
        (string Place, string Source, long Most)[] sources =
            [("address", origin.AddressSource, most.Address), ("network", origin.NetworkSource, most.Network)];
        foreach (var (place, source, allowed) in sources)
        {
            if (TrySpend(what, source, amount, allowed, windowSeconds) is { } wait)
                throw Refusal.TooMuch(refusal(place, allowed, In(wait)));
        }
    }

    /// <returns>None once spent. Otherwise nothing is spent, and the answer is the seconds until enough has left the window.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The amount is more than can ever be spent at once.</exception>
    public long? TrySpend(Spending what, string source, long amount, long most, long windowSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, most);
        var (now, size) = (database.Now, windowSeconds / PARTS);
        var oldest = (now - windowSeconds) / size;
        database.Execute("DELETE FROM ledger WHERE what = $1 AND part < $2 AND part <> $3", (int)what, oldest, KEPT);
        var parts = database.All(
            "SELECT part, amount FROM ledger WHERE what = $1 AND source = $2 ORDER BY part",
            row => (Part: row.GetInt64(0), Amount: row.GetInt64(1)),
            (int)what, source);

        var spent = parts.Sum(part => part.Amount);
        if (spent + amount <= most)
        {
            Add(what, source, now / size, amount);
            return null;
        }

        // A part leaves the window once the window's start has passed the part's end.
        foreach (var part in parts)
        {
            spent -= part.Amount;
            if (spent + amount <= most)
                return (part.Part + 1) * size + windowSeconds - now;
        }

        throw new InvalidOperationException("The ledger counts more than its parts.");
    }

    /// <summary>Counts a change of what the source keeps, which may not take it past the most it may keep.</summary>
    /// <returns>False, and nothing counted, when it would.</returns>
    public bool TryKeep(Spending what, string source, long change, long most)
    {
        var kept = database.Number("SELECT amount FROM ledger WHERE what = $1 AND source = $2 AND part = $3", (int)what, source, KEPT) ?? 0;
        if (change > 0 && kept + change > most)
            return false;

        // What was kept before the ledger was is not counted, so giving it back may not take the count below nothing.
        Add(what, source, KEPT, Math.Max(change, -kept));
        return true;
    }

    /// <summary>"in a minute", "in 40 minutes", "in 3 hours": never sooner than the time.</summary>
    public static string In(long seconds) => seconds switch
    {
        <= 60 => "in a minute",
        <= 90 * 60 => $"in {(seconds + 59) / 60} minutes",
        _ => $"in {(seconds + HOUR - 1) / HOUR} hours",
    };

    private void Add(Spending what, string source, long part, long amount) => database.Execute(
        "INSERT INTO ledger VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET amount = amount + $4", (int)what, source, part, amount);
}
