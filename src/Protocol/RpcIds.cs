namespace Vorlan.Protocol;

/// <summary>The backend's functions that the game calls by id.</summary>
public static class RpcIds
{
    // Payload and reply are base64 of a message from protos/.
    public const string FETCH_ENERGY = "fetch_energy";
    public const string GET_STORE_ITEMS = "get_store_items";
    public const string FETCH_GEMS = "fetch_gems";
    public const string PURCHASE_WITH_GEMS = "purchase_with_gems";
    public const string CAN_WATCH_AD_FOR_ITEM = "can_watch_ad_for_item";
    public const string REDEEM_AD_FOR_ITEM = "redeem_ad_for_item";
    public const string FETCH_REFERRAL_INFO = "fetch_referral_info";
    public const string CLAIM_REFERRAL_CODE = "claim_referral_code";
    public const string GET_TITLE_DATA = "get_title_data";

    /// <summary>Only a backend with a relay of its own has it.</summary>
    public const string RELAY_TICKET = "relay_ticket";

    // Payload and reply are plain text.
    public const string USER_MMR = "user_mmr";
    public const string ACCESS_COUNTDOWN = "access_countdown";
    public const string CHECK_VERSION = "check_version";
    public const string RESET_ENERGY = "reset_energy";
    public const string LEADERBOARD_ID = "leaderboard_id";
}
