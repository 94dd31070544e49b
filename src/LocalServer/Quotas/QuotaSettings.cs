namespace Vorlan.LocalServer;

/// <summary>
/// The part of server.yaml that bounds what an address, and its network, may cost the server however many accounts it makes: a new
/// account costs nothing else. A network's figure is its <see cref="Share"/>.
/// </summary>
internal sealed class QuotaSettings
{
    public int AccountsPerHourPerAddress { get; init; } = 30;

    public int AccountsPerHourPerNetwork { get; init; } = 100;

    /// <summary>Analytics events that the player-data service takes in a day, from all of the sender's players together.</summary>
    public double EventMegabytesPerDayPerAddress { get; init; } = 8;

    public double EventMegabytesPerDayPerNetwork { get; init; } = 32;

    /// <summary>Stored objects that the accounts made at an address keep together, wherever they write from.</summary>
    public double ObjectMegabytesPerAddress { get; init; } = 8;

    public double ObjectMegabytesPerNetwork { get; init; } = 32;

    /// <summary>How many new players one referral code pays for in a day.</summary>
    public int RefereesPerDay { get; init; } = 10;

    public string? FindFlaw() =>
        AccountsPerHourPerAddress < 1 || AccountsPerHourPerNetwork < 1 || RefereesPerDay < 1
            ? "quotas: the accounts and referees allowed must be at least 1"
            : EventMegabytesPerDayPerAddress < 1 || EventMegabytesPerDayPerNetwork < 1 || ObjectMegabytesPerAddress < 1
              || ObjectMegabytesPerNetwork < 1
                ? "quotas: the megabytes allowed must be at least 1"
                : null;
}
