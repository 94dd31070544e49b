/*
 * Maps the buttons of the hero card to the neighbouring pages. Back leads to the teams page even
 * when the card was opened from the roster, and the card's title is written by whichever of those
 * two pages opened it.
 */
using Vorlan.UI;
using static Vorlan.UI.UIMenuHeroCard;

namespace Vorlan.Zelvo;

/// <summary>The page of one hero, from which the other hero pages are reached.</summary>
public sealed class MenuHeroCardScreen : UIScriptableScreen<UIMenuHeroCard>
{
    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        // A value that is not a button becomes null here, so no case matches and nothing happens.
        switch ((value as Button)?.Id)
        {
            case ButtonID.Back:
                GoTo<MenuHeroScriptableScreen>();
                break;
            case ButtonID.Roster:
                GoTo<MenuHeroRosterScreen>();
                break;
            case ButtonID.Equipment:
                GoTo<MenuHeroEquipmentScreen>();
                break;
            case ButtonID.Abilities:
                GoTo<MenuHeroAbilitiesScreen>();
                break;
            case ButtonID.Tactics:
                GoTo<MenuHeroTacticsScreen>();
                break;
        }
    }
}
