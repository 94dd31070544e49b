using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The wait of a player who is ready, and who may still take it back.</summary>
public sealed class PlaySetupReadiedScreen : UIScriptableScreen<UIMenuPlaySetupReadied>, IPlayScreen
{
    private UIManagerPlay m_UIManagerPlay = null!;

    public void ConfigureVariables(UIManagerPlay manager, SimVisual simVisual) => m_UIManagerPlay = manager;

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: UIMenuPlaySetupReadied.ButtonID.Unready })
            m_UIManagerPlay.Unready();
    }
}
