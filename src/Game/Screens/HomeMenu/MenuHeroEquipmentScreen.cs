using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The page of equipment, which leads back to the hero's card.</summary>
public sealed class MenuHeroEquipmentScreen : UIScriptableScreen<UIMenuHeroEquipment>
{
    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: UIMenuHeroEquipment.ButtonID.Back })
            GoTo<MenuHeroCardScreen>();
    }
}
