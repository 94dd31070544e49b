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
        (bound, most, wait) => bound == Bound.PartOfNetwork
            ? $"This address has made its part of the {most} new accounts that the server allows its network in an hour. Try again {wait}."
            : $"This {Place(bound)} has made the {most} new accounts that the server allows in an hour. Try again {wait}.");

    /// <summary>"address" or "network".</summary>
    public static string Place(Bound bound) => bound == Bound.Address ? "address" : "network";

    /// <summary>
    /// Spends against the origin's address and its network's <see cref="Share"/>, or refuses in the words of the bound that is in the way.
    /// </summary>
    /// <param name="refusal">Takes the bound, the most that it allows, and when to try again, such as "in 5 minutes".</param>
    public void Spend(
        Spending what, Origin origin, long amount, (long Address, long Network) most, long windowSeconds,
        Func<Bound, long, string, string> refusal)
    {
        if (TrySpend(what, origin.AddressSource, amount, most.Address, windowSeconds) is { } wait)
            throw Refusal.TooMuch(refusal(Bound.Address, most.Address, In(wait)));
        if (TrySpendShare(what, origin, amount, most.Network, windowSeconds) is { } refused)
            throw Refusal.TooMuch(refusal(refused.Bound, most.Network, In(refused.Wait)));
    }

    /// <returns>None once spent. Otherwise nothing is spent, and the answer is the seconds until enough has left the window.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The amount is more than can ever be spent at once.</exception>
    public long? TrySpend(Spending what, string source, long amount, long most, long windowSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, most);
        var parts = PartsIn(what, source, windowSeconds);
        if (parts.Sum(part => part.Amount) + amount <= most)
        {
            Add(what, source, database.Now / (windowSeconds / PARTS), amount);
            return null;
        }

        return WaitUntil(parts, amount, most, windowSeconds)!;
    }

    /// <summary>Counts a change of what the source keeps, which may not take it past the most it may keep.</summary>
    /// <returns>False, and nothing counted, when it would.</returns>
    public bool TryKeep(Spending what, string source, long change, long most)
    {
        if (change > 0 && Kept(what, source) + change > most)
            return false;

        AddKept(what, source, change);
        return true;
    }

    /// <summary>
    /// Counts a change of what the origin's network keeps, which the sender has already counted as its own, against the network's
    /// <see cref="Share"/>.
    /// </summary>
    /// <returns>None once counted; otherwise the bound that refuses it, and nothing is counted.</returns>
    public Bound? TryKeepShare(Spending what, Origin origin, long change, long most)
    {
        var kept = Kept(what, origin.NetworkSource);
        if (change > 0 && Share.Refuses(kept + change, most, () => Holdings(what, origin, kept: true)) is { } bound)
            return bound;

        AddKept(what, origin.NetworkSource, change);
        return null;
    }

    /// <summary>Counts what one origin keeps as another's, whatever that one may keep.</summary>
    public void Move(Spending what, Origin from, Origin to, long kept)
    {
        AddKept(what, from.AddressSource, -kept);
        AddKept(what, from.NetworkSource, -kept);
        AddKept(what, to.AddressSource, kept);
        AddKept(what, to.NetworkSource, kept);
    }

    /// <summary>"in a minute", "in 40 minutes", "in 3 hours": never sooner than the time.</summary>
    public static string In(long seconds) => seconds switch
    {
        <= 60 => "in a minute",
        <= 90 * 60 => $"in {(seconds + 59) / 60} minutes",
        _ => $"in {(seconds + HOUR - 1) / HOUR} hours",
    };

    /// <returns>None once spent; otherwise the bound that refuses it, and the seconds until the sender may spend it.</returns>
    private (Bound Bound, long Wait)? TrySpendShare(Spending what, Origin origin, long amount, long most, long windowSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, most);
        var parts = PartsIn(what, origin.NetworkSource, windowSeconds);
        long[]? holdings = null;
        if (Share.Refuses(parts.Sum(part => part.Amount) + amount, most, () => holdings = Holdings(what, origin, kept: false)) is not { } bound)
        {
            Add(what, origin.NetworkSource, database.Now / (windowSeconds / PARTS), amount);
            return null;
        }

        // Until the network is back within its first half, or the sender's own spending within an equal part of it; and until the
        // network has room at all. The sender's parts hold the amount already, so its own wait is for nothing more.
        var untilRoom = WaitUntil(parts, amount, most, windowSeconds)!.Value;
        var own = PartsIn(what, origin.AddressSource, windowSeconds: null);
        var untilEqual = WaitUntil(own, 0, Share.EqualPart(most, (holdings ?? Holdings(what, origin, kept: false)).Length), windowSeconds)!.Value;
        var untilShared = WaitUntil(parts, amount, Share.Half(most), windowSeconds) is { } untilHalf ? Math.Min(untilHalf, untilEqual) : untilEqual;
        return (bound, Math.Max(untilRoom, untilShared));
    }

    /// <summary>What each of the origin's network's members holds in the window or keeps, beginning with the sender's own.</summary>
    private long[] Holdings(Spending what, Origin origin, bool kept)
    {
        var own = kept ? Kept(what, origin.AddressSource) : PartsIn(what, origin.AddressSource, windowSeconds: null).Sum(part => part.Amount);
        if (origin.MembersPrefix is not { } prefix)
            return [own];

        // Every member's key begins with the prefix, and a text that begins with it sorts below the prefix and the highest letter.
        var others = database.All(
            """
            SELECT SUM(amount) FROM ledger
            WHERE what = $1 AND source >= $2 AND source < $3 AND source <> $4 AND (part = $5) = $6
            GROUP BY source HAVING SUM(amount) > 0
            """,
            row => row.GetInt64(0),
            (int)what, prefix, prefix + char.MaxValue, origin.AddressSource, KEPT, kept);
        return [own, .. others];
    }

    /// <summary>The source's parts that are still in the window, oldest first; those that have left it are forgotten.</summary>
    /// <param name="windowSeconds">None when they have just been forgotten.</param>
    private List<(long Part, long Amount)> PartsIn(Spending what, string source, long? windowSeconds)
    {
        if (windowSeconds != null)
        {
            var (now, size) = (database.Now, windowSeconds.Value / PARTS);
            database.Execute("DELETE FROM ledger WHERE what = $1 AND part < $2 AND part <> $3", (int)what, (now - windowSeconds.Value) / size, KEPT);
        }

        return database.All(
            "SELECT part, amount FROM ledger WHERE what = $1 AND source = $2 AND part <> $3 ORDER BY part",
            row => (Part: row.GetInt64(0), Amount: row.GetInt64(1)),
            (int)what, source, KEPT);
    }

    /// <returns>The seconds until enough of the parts have left the window for the amount to fit within the most; none if it never does.</returns>
    private long? WaitUntil(List<(long Part, long Amount)> parts, long amount, long most, long windowSeconds)
    {
        var (now, size) = (database.Now, windowSeconds / PARTS);
        var spent = parts.Sum(part => part.Amount);
        if (spent + amount <= most)
            return 0;

        // A part leaves the window once the window's start has passed the part's end.
        foreach (var part in parts)
        {
            spent -= part.Amount;
            if (spent + amount <= most)
                return (part.Part + 1) * size + windowSeconds - now;
        }

        return amount <= most ? throw new InvalidOperationException("The ledger counts more than its parts.") : null;
    }

    private long Kept(Spending what, string source) =>
        database.Number("SELECT amount FROM ledger WHERE what = $1 AND source = $2 AND part = $3", (int)what, source, KEPT) ?? 0;

    // What was kept before the ledger was is not counted, so giving it back may not take the count below nothing.
    private void AddKept(Spending what, string source, long change) => Add(what, source, KEPT, Math.Max(change, -Kept(what, source)));

    private void Add(Spending what, string source, long part, long amount) => database.Execute(
        "INSERT INTO ledger VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET amount = amount + $4", (int)what, source, part, amount);
}
