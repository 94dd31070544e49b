/*
 * Describes the result of a battle as data: captions for wins, losses and rewards, and buttons
 * that lead on from there. Only the way home sits in a header container; the other buttons belong
 * to the screen itself.
 */
namespace Vorlan.UI;

/// <summary>A battle's outcome and rewards.</summary>
public sealed class UIMenuBattleResults : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public Label Title = "Battle Results";
    public Label ResultsWins = new("Wins", 30);
    public Label ResultsLoses = new("Loses", 30);
    /// <summary>
    /// Converted from a bare string, so it gives no second argument as the captions below do.
    /// </summary>
    public Label Rewards = "Rewards";
    public Label RewardsExp = new("Exp", 30);
    public Label RewardsGold = new("Gold", 30);
    public Label RewardsGems = new("Gems", 30);
    public Button Playback = new(ButtonID.Playback, "Playback");
    public Button History = new(ButtonID.History, "History");
    public Button AdRewards = new(ButtonID.AdRewards, "Opt-in Ad Rewards");

    public enum ButtonID
    {
        MainMenu,
        Playback,
        History,
        AdRewards,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button MainMenu = new(ButtonID.MainMenu, "Home");
    }
}
