/*
 * Describes the main menu as data: two headers, a stage dropdown, a room code and a button for
 * each way into play. It runs no logic; a button carries a ButtonID, by which a press can be told
 * apart from the others.
 */
namespace Vorlan.UI;

/// <summary>A plain list of everything that can be started from the main menu.</summary>
public sealed class UIMenuHome : UIScriptableObject
{
    public MenuHeaderLeft HeaderLeft = new();
    public MenuHeaderRight HeaderRight = new();
    public Image Logo = new();
    public Button BattleOffline = new(ButtonID.BattleOffline, "Start Battle!");
    public Button Hero = new(ButtonID.Hero, "Hero");
    /// <summary>
    /// Starts with None as its only option; real stages have to be put in from outside.
    /// </summary>
    public Dropdown StageSelect = new(["None"], 0, DropdownID.Stage, "Stage");
    public Button HostOnline = new(ButtonID.HostOnline, "Host Online");
    public string RoomCode = "";
    public Button JoinOnline = new(ButtonID.JoinOnline, "Join Online");
    public Button CouchCoop = new(ButtonID.CouchCoopMode, "Couch Co-op");
    public Button BattleRoyal = new(ButtonID.BattleRoyalMode, "Battle Royal");
    public Button BattleRoyalDoubles = new(ButtonID.BattleRoyalDoubles, "Battle Royal Doubles");
    public Button GtfoMode = new(ButtonID.GTFOMode, "GTFO Mode");
    public Button Replays = new(ButtonID.Replys, "Replays");
    public Button UnrankedLobby = new(ButtonID.UnrankedLobby, "Unranked Lobby");

    /// <summary>
    /// Values follow the order of declaration, so Settings is 2. A member put in the middle shifts
    /// those after it, which matters wherever the number is kept instead of the name.
    /// </summary>
    public enum ButtonID
    {
        BattleOffline,
        Hero,
        Settings,
        Config,
        QuestLogs,
        Notification,
        ShopDailyClaims,
        HostOnline,
        JoinOnline,
        CouchCoopMode,
        BattleRoyalMode,
        BattleRoyalDoubles,
        GTFOMode,
        Replys,
        UnrankedLobby,
    }

    /// <summary>
    /// Stage has the value 0, as ButtonID.BattleOffline has, so only the enum type tells the two
    /// apart.
    /// </summary>
    public enum DropdownID
    {
        Stage,
    }

    public sealed class MenuHeaderLeft : Container
    {
        public Button Settings = new(ButtonID.Settings, "Settings");
        public Button Config = new(ButtonID.Config, "Debug");
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button QuestLogs = new(ButtonID.QuestLogs, "Quest Logs");
        public Button Notification = new(ButtonID.Notification, "Notics");
        public Button ShopDailyClaims = new(ButtonID.ShopDailyClaims, "Daily Claims");
    }
}
