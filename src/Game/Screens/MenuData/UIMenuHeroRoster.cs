/*
 * Describes the roster screen as data, with one HeroItem for each listed hero and a list that
 * starts empty. A new row is active and holds fixed captions until they are overwritten, and rows
 * share ButtonID.Hero.
 */
namespace Vorlan.UI;

/// <summary>All the player's heroes.</summary>
public sealed class UIMenuHeroRoster : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public Label Title = "Hero Roster";
    public List<HeroItem> Roster = [];

    public enum ButtonID
    {
        Back,
        Hero,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class HeroItem
    {
        public Button Hero = new(ButtonID.Hero, "Hero");
        public Label Class = "Class";
        public Label Faction = "Faction";
        public Label Rarity = "Rarity";
        public Label Level = "Level";
        public bool Active = true;
    }
}
