using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The page of tactics, which leads back to the hero's card.</summary>
public sealed class MenuHeroTacticsScreen : UIScriptableScreen<UIMenuHeroTactics>
{
    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: UIMenuHeroTactics.ButtonID.Back })
            GoTo<MenuHeroCardScreen>();
    }
}
