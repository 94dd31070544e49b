namespace Vorlan.UI;

/// <summary>The wait while a stage is drawn.</summary>
public sealed class UIMenuBattleLoader : UIScriptableObject
{
    public Loader Loading = new(2, "Selecting Random Stage..");
}
