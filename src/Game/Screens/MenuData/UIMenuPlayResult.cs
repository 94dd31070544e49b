/*
 * Describes the match result as data: a title, a row of figures for each hero and the two exit
 * buttons. UIManagerPlay fills Menu when the match ends.
 */
namespace Vorlan.UI;

/// <summary>The end of a match, with a row for each hero.</summary>
public sealed class UIMenuPlayResult : UIScriptableObject
{
    public CharacterResultsHolder Menu = new();

    public enum ButtonID
    {
        MainMenu,
        Replay,
    }

    public sealed class CharacterResultsHolder() : Container(Alignment.Center, layoutType: LayoutType.Vertical)
    {
        /// <summary>
        /// Only a starting text: UIManagerPlay.FillResults sets Victory or Defeat.
        /// </summary>
        public Label Title = new("Victory", -1, FontStyles.Bold, Alignment.Center);
        /// <summary>
        /// Rows must be added before the match ends. FillResults writes into those it finds and
        /// creates none, so an empty list stays empty.
        /// </summary>
        public List<CharacterResults> Players = [];
        public MenuButtons MenuButtons = new();
    }

    public sealed class CharacterResults() : Container(Alignment.Center, ignoreLayout: false)
    {
        public Label AwardLabel = "";
        public Label DamageDealtLabel = "";
        public Label DamageReceivedLabel = "";
        public Label KnockOutLabel = "";
    }

    public sealed class MenuButtons() : Container(Alignment.Center, ignoreLayout: false)
    {
        public Button MainMenu = new(ButtonID.MainMenu, "Main Menu");
        /// <summary>
        /// Sends Replay, not an ID named after the field.
        /// </summary>
        public Button Retry = new(ButtonID.Replay, "Replay");
    }

    public sealed class MenuMiddle() : Container(Alignment.Center, layoutType: LayoutType.Vertical)
    {
        public Label Title = new("Victory", -1, FontStyles.Bold, Alignment.Center);
        public Space Space = 100;
        public MenuButtons MenuButtons = new();
    }

    public sealed class AbilityItem
    {
        public Button? Ability;
    }
}
