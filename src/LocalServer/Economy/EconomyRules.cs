/*
 * Carries the economy's numbers, the shop's catalogue and the boards to the classes that use them.
 * GameServer calls Checked straight after loading, before anything reads the values; the first
 * rule that fails throws, and the server's start ends with that message.
 */
namespace Vorlan.LocalServer;

/// <summary>The contents of economy.yaml.</summary>
internal sealed class EconomyRules
{
    public int StartingGems { get; init; }
    public int StartingRating { get; init; }
    public int ReferralGems { get; init; }
    public int MaxEnergy { get; init; }
    public int EnergyRechargeSeconds { get; init; }
    public int RankedEnergyCost { get; init; }
    public required RatingRules Rating { get; init; }
    public required List<CatalogueItem> Catalogue { get; init; }
    public required List<BoardRules> Boards { get; init; }

    public EconomyRules Checked()
    {
        // Wallets divides by EnergyRechargeSeconds whenever it reads a wallet, so 0 would make
        // each read throw.
        Require(MaxEnergy > 0 && EnergyRechargeSeconds > 0, "maxEnergy and energyRechargeSeconds must be above 0");
        Require(StartingGems >= 0 && ReferralGems >= 0, "startingGems and referralGems cannot be negative");
        // Has to come before the checks below, which read members of each entry and would fail on
        // a null one without naming the problem.
        Require(!Catalogue.Contains(null!) && !Boards.Contains(null!), "an entry of the catalogue or the boards is empty");
        Require(Catalogue.Count > 0, "the catalogue needs an item");
        Require(Rating is { K: > 0, ParScore: > 0 }, "rating needs k and parScore above 0");
        // Referrals takes the first board of this type when it pays a referrer, and throws if
        // there is none.
        Require(Boards.Exists(board => board.Type == Referrals.BOARD_TYPE), $"a board of type {Referrals.BOARD_TYPE} is missing");
        foreach (var item in Catalogue)
        {
            Require(item.Currency is CatalogueItem.GEMS or CatalogueItem.AD, $"item {item.Id}: currency must be gems or ad");
            Require(item.Limit is null or { Uses: > 0, WindowSeconds: > 0 }, $"item {item.Id}: limit needs uses and windowSeconds above 0");
        }

        foreach (var board in Boards)
            Require(board.MaxScore is null or >= 0, $"board {board.Id}: maxScore cannot be negative");

        return this;
    }

    private static void Require(bool holds, string problem)
    {
        if (!holds)
            throw new InvalidDataException($"economy.yaml: {problem}.");
    }
}
