/*
 * Describes the overview of the player's teams as data. Teams starts empty, and each TeamItem
 * added to it brings its own two heroes, each with a button for its card.
 */
namespace Vorlan.UI;

/// <summary>The player's teams.</summary>
public sealed class UIMenuHero : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public MenuFooterCenter FooterCenter = new();
    public Label Title = "Hero";
    public List<TeamItem> Teams = [];

    public enum ButtonID
    {
        MainMenu,
        HeroRoster,
        HeroCard,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button MainMenu = new(ButtonID.MainMenu, "Home");
    }

    public sealed class MenuFooterCenter() : Container(Alignment.Bottom)
    {
        public Button HeroRoster = new(ButtonID.HeroRoster, "Hero Roster");
    }

    public sealed class TeamItem
    {
        public Label Title = "Team";
        public Hero Hero1 = new();
        public Hero Hero2 = new();
    }

    public sealed class Hero() : Container(ignoreLayout: false)
    {
        /// <summary>
        /// Both heroes of every team use this same ID, so a click needs more than the ID to find
        /// its hero.
        /// </summary>
        public Button HeroCard = new(ButtonID.HeroCard, "Hero Card");
    }
}
