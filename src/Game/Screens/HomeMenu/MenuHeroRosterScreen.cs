/*
 * Handles the hero list's two kinds of button: Back closes the page, and a hero puts its name on
 * the card and then opens it.
 */
using Vorlan.UI;
using static Vorlan.UI.UIMenuHeroRoster;

namespace Vorlan.Zelvo;

/// <summary>The page that lists every hero.</summary>
public sealed class MenuHeroRosterScreen : UIScriptableScreen<UIMenuHeroRoster>
{
    public required UIMenuHeroCard m_heroCard;

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: ButtonID.Back })
        {
            Close();
        }
        else if (value is Button { Id: ButtonID.Hero } button)
        {
            // ListIndex is used directly on Roster, so the buttons must follow its order.
            m_heroCard.Title.Text = m_scriptableObject.Roster[button.ListIndex].Hero.Text;
            GoTo<MenuHeroCardScreen>();
        }
    }
}
