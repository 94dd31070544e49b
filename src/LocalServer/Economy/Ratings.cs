using System.Text.Json;

namespace Vorlan.LocalServer;

/// <summary>
/// Moves the players' ratings by what the server hears of their ranked matches. Queueing opens a match, first against the learned
/// opponents, and a pairing in which both players got ready puts each against the other instead; the player's next score on a rated
/// board settles the match, and only that one. A player has one open match at most, so no call repeated moves a rating twice. The
/// game writes whether the match was won into the score's metadata; a write that does not say is judged by its score.
/// </summary>
internal sealed class Ratings(Database database, EconomyRules rules, Wallets wallets)
{
    /// <summary>The member of a score's metadata that says whether the match that earned it was won.</summary>
    public const string WON = "Won";

    public void Open(string account) =>
        database.Execute("INSERT OR REPLACE INTO rated_matches VALUES ($1, $2)", account, rules.Rating.LearnedOpponents);

    /// <summary>Each is judged against the other's rating as it stands when their match begins.</summary>
    /// <returns>How many of the two had a match open.</returns>
    public int Pair(string one, string other)
    {
        var (oneRating, otherRating) = (wallets.Of(one).Rating, wallets.Of(other).Rating);
        return Face(one, otherRating) + Face(other, oneRating);
    }

    public void Settle(string account, long score, string metadata)
    {
        if (database.Number("DELETE FROM rated_matches WHERE account = $1 RETURNING opponent", account) is not { } opponent)
            return;

        var wallet = wallets.Of(account);
        wallets.Save(wallet with { Rating = Moved(rules.Rating, wallet.Rating, (int)opponent, Won(score, metadata)) });
    }

    /// <summary>Elo: the rating moves by K times how far the result, 1 for a match won and 0 for one lost, is from its expectation.</summary>
    public static int Moved(RatingRules rule, int rating, int opponent, bool won)
    {
        var expected = 1 / (1 + Math.Pow(10, (opponent - rating) / 400.0));
        var result = won ? 1 : 0;
        return rating + (int)Math.Round(rule.K * (result - expected), MidpointRounding.AwayFromZero);
    }

    private bool Won(long score, string metadata)
    {
        using var team = JsonDocument.Parse(metadata);
        return team.RootElement.TryGetProperty(WON, out var won) && won.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? won.GetBoolean()
            : score >= rules.Rating.ParScore;
    }

    private int Face(string account, int opponent) =>
        database.Execute("UPDATE rated_matches SET opponent = $2 WHERE account = $1", account, opponent);
}
