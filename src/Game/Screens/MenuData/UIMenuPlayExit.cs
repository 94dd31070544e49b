namespace Vorlan.UI;

/// <summary>The short wait before a match is left.</summary>
public sealed class UIMenuPlayExit : UIScriptableObject
{
    public Loader Loader = new(0.2f);
}
