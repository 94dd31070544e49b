/*
 * Describes the list of past battles as data, with buttons for leaving at the top right and for
 * sorting at the bottom. HistoryItems starts empty and takes one item per battle.
 */
namespace Vorlan.UI;

/// <summary>Past battles.</summary>
public sealed class UIMenuBattleHistory : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public MenuFooterMiddle FooterMiddle = new();
    public Label Title = "Battle History";
    public List<HistoryItem> HistoryItems = [];

    public enum ButtonID
    {
        Back,
        MainMenu,
        SortDate,
        SortBattle,
        Replay,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
        public Button MainMenu = new(ButtonID.MainMenu, "Home");
    }

    public sealed class MenuFooterMiddle() : Container(Alignment.Bottom)
    {
        public Label SortBy = new("Sort By:", 30);
        public Button SortDate = new(ButtonID.SortDate, "Date");
        public Button SortBattle = new(ButtonID.SortBattle, "Battle");
    }

    public sealed class HistoryItem
    {
        public Label Result = "Results";
        /// <summary>
        /// The Replay buttons of all items share one ID, so the ID alone does not tell which battle
        /// was chosen.
        /// </summary>
        public Button Replay = new(ButtonID.Replay, "Replay");
    }
}
