using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The page of abilities, which leads back to the hero's card.</summary>
public sealed class MenuHeroAbilitiesScreen : UIScriptableScreen<UIMenuHeroAbilities>
{
    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: UIMenuHeroAbilities.ButtonID.Back })
            GoTo<MenuHeroCardScreen>();
    }
}
