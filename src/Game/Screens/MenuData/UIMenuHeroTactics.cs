/*
 * Describes the tactics screen as data: the current tactic's label above a list of rows that
 * starts empty. New rows share ButtonID.Tactic, so a press has to be matched to its row by more
 * than the ID.
 */
namespace Vorlan.UI;

/// <summary>A hero's tactics.</summary>
public sealed class UIMenuHeroTactics : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public Label Title = "Hero Tactics";
    public Label CurrentTactic = new("Current Tactic", 30);
    public List<TacticItem> Tactics = [];

    public enum ButtonID
    {
        Back,
        Tactic,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class TacticItem
    {
        public Label Title = "Tactic";
        public Button Tactic = new(ButtonID.Tactic, "Tactic");
    }
}
