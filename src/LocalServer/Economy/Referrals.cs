using System.Security.Cryptography;
using Vorlan.Nakama.Protobuf.ReferralMessages;

namespace Vorlan.LocalServer;

/// <summary>
/// Every player has a code to give to friends, and may claim one friend's code, once, unless that friend came to the game through
/// theirs. A claim pays its claimant at once. Its referrer is paid for a few new players a day, since anyone can make new players;
/// the rest of what the code has earned waits, oldest first, for the days after, so that strangers' claims take nothing from a friend.
/// </summary>
internal sealed class Referrals(
    Database database, EconomyRules rules, Wallets wallets, Leaderboards boards, Ledger ledger, QuotaSettings quotas)
{
    public const string BOARD_TYPE = "referrals";

    // Without the characters that are misread for one another.
    private const string ALPHABET = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private const int CODE_LENGTH = 6;

    /// <summary>The refusal of a ring keeps every chain of claims open, so this bound is only against a damaged table.</summary>
    private const int MAX_CHAIN = 1_000_000;

    public GetUserReferralInfoResponse Describe(Account player)
    {
        PayWhatWaits(player.Id);
        return new()
        {
            OriginalCode = CodeOf(player),
            RefereeCount = (int)database.Number("SELECT COUNT(*) FROM referrals WHERE referrer = $1", player.Id)!,
        };
    }

    public ClaimReferralCodeResponse Claim(Account player, string code)
    {
        var referrer = database.Text("SELECT account FROM referral_codes WHERE code = $1", code.Trim().ToUpperInvariant())
                       ?? throw Refusal.NotFound("Nobody has that referral code.");
        if (referrer == player.Id)
            throw Refusal.Invalid("You cannot use your own referral code.");

        // Otherwise friends who claimed each other's codes, two or more around a ring, would each be paid again for one friendship.
        if (ClaimsUp(referrer, player.Id) is { } claims)
        {
            throw Refusal.Invalid(claims == 1
                ? "That friend already used your referral code."
                : "That friend came to the game through your referral code, by way of others.");
        }

        if (database.Execute("INSERT OR IGNORE INTO referrals VALUES ($1, $2)", player.Id, referrer) == 0)
            throw Refusal.Taken("You have already used a referral code.");

        wallets.GiveGems(player.Id, rules.ReferralGems);
        database.Execute("INSERT INTO unpaid_referrals VALUES ($1, $2)", player.Id, referrer);
        PayWhatWaits(referrer);
        var isReferrerPaid = database.Number("SELECT 1 FROM unpaid_referrals WHERE referee = $1", player.Id) == null;
        return new ClaimReferralCodeResponse
        {
            Message = isReferrerPaid
                ? $"You both get {rules.ReferralGems} gems."
                : $"You get {rules.ReferralGems} gems. Your friend's code has paid for the {quotas.RefereesPerDay} new players that the "
                  + "server allows it in a day, so theirs come later.",
            Referrer = database.Text("SELECT name FROM accounts WHERE id = $1", referrer),
            ReferrerUserId = referrer,
        };
    }

    /// <summary>Pays the referrer for the claims that wait, oldest first, as far as the day's allowance goes.</summary>
    private void PayWhatWaits(string referrer)
    {
        var waiting = database.All(
            "SELECT referee FROM unpaid_referrals WHERE referrer = $1 ORDER BY rowid LIMIT $2",
            row => row.GetString(0),
            referrer, quotas.RefereesPerDay);
        foreach (var referee in waiting)
        {
            if (ledger.TrySpend(Spending.Referees, referrer, 1, quotas.RefereesPerDay, Ledger.DAY) != null)
                return;

            database.Execute("DELETE FROM unpaid_referrals WHERE referee = $1", referee);
            wallets.GiveGems(referrer, rules.ReferralGems);
            boards.Record(rules.Boards.First(board => board.Type == BOARD_TYPE), referrer, score: 1, subscore: 0, "{}");
        }
    }

    /// <summary>How many claims lead from the account up to the one whose code it came by, at one claim an account; none if none do.</summary>
    private long? ClaimsUp(string account, string ancestor) => database.Number(
        """
        WITH RECURSIVE chain (account, claims) AS (
            SELECT $1, 0
            UNION ALL
            SELECT referrer, claims + 1 FROM referrals JOIN chain ON referee = chain.account WHERE claims < $3)
        SELECT MIN(claims) FROM chain WHERE account = $2 AND claims > 0
        """,
        account, ancestor, MAX_CHAIN);

    private string CodeOf(Account player)
    {
        while (true)
        {
            if (database.Text("SELECT code FROM referral_codes WHERE account = $1", player.Id) is { } code)
                return code;
            database.Execute(
                "INSERT OR IGNORE INTO referral_codes VALUES ($1, $2)", RandomNumberGenerator.GetString(ALPHABET, CODE_LENGTH), player.Id);
        }
    }
}
