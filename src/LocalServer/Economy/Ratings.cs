namespace Vorlan.LocalServer;

/// <summary>
/// Moves the players' ratings by what the server hears of their ranked matches. Queueing opens a match, first against the learned
/// opponents, and a pairing in which both players got ready puts each against the other instead; the player's next score on a rated
/// board settles the match, and only that one. A player has one open match at most, so no call repeated moves a rating twice.
/// </summary>
internal sealed class Ratings(Database database, EconomyRules rules, Wallets wallets)
{
    public void Open(string account) =>
        database.Execute("INSERT OR REPLACE INTO rated_matches VALUES ($1, $2)", account, rules.Rating.LearnedOpponents);

    /// <summary>Each is judged against the other's rating as it stands when their match begins.</summary>
    /// <returns>How many of the two had a match open.</returns>
    public int Pair(string one, string other)
    {
        var (oneRating, otherRating) = (wallets.Of(one).Rating, wallets.Of(other).Rating);
        return Face(one, otherRating) + Face(other, oneRating);
    }

    public void Settle(string account, long score)
    {
        if (database.Number("DELETE FROM rated_matches WHERE account = $1 RETURNING opponent", account) is not { } opponent)
            return;

        var wallet = wallets.Of(account);
        wallets.Save(wallet with { Rating = Moved(rules.Rating, wallet.Rating, (int)opponent, score) });
    }

    /// <summary>Elo: the rating moves by K times how far the result, 1 for a match won and 0 for one lost, is from its expectation.</summary>
    public static int Moved(RatingRules rule, int rating, int opponent, long score)
    {
        var expected = 1 / (1 + Math.Pow(10, (opponent - rating) / 400.0));
        var result = score >= rule.ParScore ? 1 : 0;
        return rating + (int)Math.Round(rule.K * (result - expected), MidpointRounding.AwayFromZero);
    }

    private int Face(string account, int opponent) =>
        database.Execute("UPDATE rated_matches SET opponent = $2 WHERE account = $1", account, opponent);
}
