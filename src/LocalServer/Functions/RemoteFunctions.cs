/*
 * Answers the functions that clients call by id, passing the work to the shop, the wallets and the
 * referrals or reading the settings and rules. Call handles the few ids that reply in plain text
 * and sends the rest to CallTyped, whose protobuf message goes back as base64. The caller may be
 * null; functions that concern a player pass it through Someone, which refuses the call. Failures
 * leave as a thrown Refusal, not as a reply.
 */
using System.Text;
using Google.Protobuf;
using Vorlan.Nakama.Protobuf.AdsMessages;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Nakama.Protobuf.ReferralMessages;
using Vorlan.Nakama.Protobuf.TitleData;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A function's id with its payload, going either way.</summary>
internal sealed record Rpc(string? Id, string? Payload);

/// <summary>The functions that clients call by id, over HTTP or the socket. A service with the HTTP key calls them as nobody.</summary>
internal sealed class RemoteFunctions(ServerSettings settings, EconomyRules rules, Wallets wallets, Shop shop, Referrals referrals)
{
    /// <summary>
    /// An id without an arm here falls through to CallTyped, which refuses those it does not know
    /// either. A new function with a plain-text reply therefore needs its arm here, and one with a
    /// message needs it there.
    /// </summary>
    public Rpc Call(Account? player, string? id, string? payload) => new(id, id switch
    {
        RpcIds.USER_MMR => wallets.Of(Someone(player).Id).Rating.ToString(),
        RpcIds.ACCESS_COUNTDOWN => settings.AccessOpens,
        RpcIds.CHECK_VERSION => MayPlay(payload) ? "true" : "false",
        RpcIds.RESET_ENERGY => wallets.Refill(Someone(player).Id).ToString(),
        RpcIds.LEADERBOARD_ID => FindBoard(Wire.Read<LeaderboardIdPayload>(Encoding.UTF8.GetBytes(payload ?? ""))).Id,
        _ => Convert.ToBase64String(CallTyped(player, id, payload).ToByteArray()),
    });

    // Each reply sets a field, even to 0 or false: clients take an empty payload for a failure.
    private IMessage CallTyped(Account? caller, string? id, string? payload)
    {
        // Runs only inside the arm that was chosen, so functions that take no request ignore their
        // payload.
        T Request<T>(MessageParser<T> parser) where T : IMessage<T> => Wire.ReadMessage(parser, Wire.FromBase64(payload));

        // Where an arm needs both, the player is checked before the payload is decoded. The gem
        // balance is a long but its field is a uint, so a larger balance is sent as the largest
        // uint instead of wrapping round.
        return id switch
        {
            RpcIds.GET_TITLE_DATA => TitleData(Request(TitleDataRequest.Parser).ReleaseChannel),
            RpcIds.GET_STORE_ITEMS => shop.Catalogue(),
            RpcIds.FETCH_ENERGY => wallets.Meter(Someone(caller).Id),
            RpcIds.FETCH_GEMS => new GemsResponse { Gems = uint.CreateSaturating(wallets.Of(Someone(caller).Id).Gems) },
            RpcIds.PURCHASE_WITH_GEMS => shop.Buy(Someone(caller), Request(PurchaseItemWithGemsRequest.Parser).ItemId),
            RpcIds.CAN_WATCH_AD_FOR_ITEM => shop.CanWatchAd(Someone(caller), Request(CheckAdWatchRequest.Parser).ItemId),
            RpcIds.REDEEM_AD_FOR_ITEM => shop.RedeemAd(Someone(caller), Request(GrantAdRewardRequest.Parser).ItemId),
            RpcIds.FETCH_REFERRAL_INFO => referrals.Describe(Someone(caller)),
            RpcIds.CLAIM_REFERRAL_CODE => referrals.Claim(Someone(caller), Request(ClaimReferralCodeRequest.Parser).ReferralCode),
            _ => throw Refusal.NotFound("This server has no such function."),
        };
    }

    private static Account Someone(Account? player) => player ?? throw Refusal.Invalid("This function needs a player's session.");

    /// <summary>
    /// Describes every board with its type, while PointLeaderboardIds names only the listed ones.
    /// The release channel is sent back as it came and changes nothing else.
    /// </summary>
    private TitleDataResponse TitleData(string releaseChannel) => new()
    {
        ReleaseChannel = releaseChannel,
        EnergyCost = rules.RankedEnergyCost,
        Leaderboards = { rules.Boards.Select(board => new LeaderboardDefinition { Id = board.Id, Metadata = { ["type"] = board.Type } }) },
        PointLeaderboardIds = { rules.Boards.Where(board => board.Listed).Select(board => board.Id) },
    };

    /// <summary>
    /// Compares part by part as numbers, so 1.10.0 passes a minimum of 1.2.0. A part left out ranks
    /// below 0, so 1.2 does not. Text that is no version gives false.
    /// </summary>
    private bool MayPlay(string? version) =>
        Version.TryParse(version, out var given) && Version.TryParse(settings.MinimumVersion, out var minimum) && given >= minimum;

    /// <summary>
    /// Ignores case and takes the first match in the order of the rules. A missing type matches no
    /// board and gets the same refusal as an unknown one.
    /// </summary>
    private BoardRules FindBoard(LeaderboardIdPayload wanted) =>
        rules.Boards.Find(board => board.Type.Equals(wanted.Type, StringComparison.OrdinalIgnoreCase))
        ?? throw Refusal.NotFound("There is no leaderboard of that type.");
}
