using System.Security.Cryptography;
using Vorlan.Nakama.Protobuf.ReferralMessages;

namespace Vorlan.LocalServer;

/// <summary>Every player has a code to give to friends, and may claim one friend's code, once, unless that friend claimed theirs.</summary>
internal sealed class Referrals(Database database, EconomyRules rules, Wallets wallets, Leaderboards boards)
{
    public const string BOARD_TYPE = "referrals";

    // Without the characters that are misread for one another.
    private const string ALPHABET = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private const int CODE_LENGTH = 6;

    public GetUserReferralInfoResponse Describe(Account player) => new()
    {
        OriginalCode = CodeOf(player),
        RefereeCount = (int)database.Number("SELECT COUNT(*) FROM referrals WHERE referrer = $1", player.Id)!,
    };

    public ClaimReferralCodeResponse Claim(Account player, string code)
    {
        var referrer = database.Text("SELECT account FROM referral_codes WHERE code = $1", code.Trim().ToUpperInvariant())
                       ?? throw Refusal.NotFound("Nobody has that referral code.");
        if (referrer == player.Id)
            throw Refusal.Invalid("You cannot use your own referral code.");
        // Otherwise two friends would each be paid twice for one friendship.
        if (database.Text("SELECT referee FROM referrals WHERE referee = $1 AND referrer = $2", referrer, player.Id) != null)
            throw Refusal.Invalid("That friend already used your referral code.");
        if (database.Execute("INSERT OR IGNORE INTO referrals VALUES ($1, $2)", player.Id, referrer) == 0)
            throw Refusal.Taken("You have already used a referral code.");

        wallets.GiveGems(player.Id, rules.ReferralGems);
        wallets.GiveGems(referrer, rules.ReferralGems);
        boards.Record(rules.Boards.First(board => board.Type == BOARD_TYPE), referrer, score: 1, subscore: 0, "{}");
        return new ClaimReferralCodeResponse
        {
            Message = $"You both get {rules.ReferralGems} gems.",
            Referrer = database.Text("SELECT name FROM accounts WHERE id = $1", referrer),
            ReferrerUserId = referrer,
        };
    }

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
