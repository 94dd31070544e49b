using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>What all the scenes' interfaces share for as long as the game runs.</summary>
public static class InterfaceAssets
{
    /// <summary>The one record for every UI manager and the settings screen.</summary>
    public static UIMenuSettings Settings { get; private set; } = new();

    public static void Install() => (Settings, Dialog.WindowTemplate) = (new UIMenuSettings(), Modals.DialogWindow);
}
