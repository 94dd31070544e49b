/*
 * Leads from the teams page back out, on to the roster, or to a hero's card, whose title OpenCard
 * fills in first.
 */
using Vorlan.UI;
using static Vorlan.UI.UIMenuHero;

namespace Vorlan.Zelvo;

/// <summary>The first of the home menu's hero pages: the teams.</summary>
public sealed class MenuHeroScriptableScreen : UIScriptableScreen<UIMenuHero>
{
    public required UIMenuHeroCard m_heroCard;

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: ButtonID.MainMenu })
            Close();
        else if (value is Button { Id: ButtonID.HeroRoster })
            GoTo<MenuHeroRosterScreen>();
        else if (value is Button { Id: ButtonID.HeroCard } button)
            OpenCard(button);
    }

    private void OpenCard(Button button)
    {
        // Index picks the hero within the team. With any other index the card still opens, under
        // the title it already had.
        if (button.Index is 0 or 1)
        {
            var team = m_scriptableObject.Teams[button.ListIndex];
            // ListIndex 1 with Index 0 gives "Team 2 - " followed by the card text of that team's
            // Hero1.
            m_heroCard.Title.Text = $"Team {button.ListIndex + 1} - {(button.Index == 0 ? team.Hero1 : team.Hero2).HeroCard.Text}";
        }

        GoTo<MenuHeroCardScreen>();
    }
}
