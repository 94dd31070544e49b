using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The declarative screens that wait: for a room to fill, for its players to be ready, and for the way out.</summary>
public static class WaitingScreens
{
    public static PlayWaitingForPlayersScreen ForPlayers() =>
        new PlayWaitingForPlayersScreen { m_scriptableMenu = Menu(new UIMenuPlaySetupWaitingForPlayers(), out var veil) }.On(veil);

    public static PlaySetupReadiedScreen Readied() =>
        new PlaySetupReadiedScreen { m_scriptableMenu = Menu(new UIMenuPlaySetupReadied(), out var veil) }.On(veil);

    public static PlayExitScreen Exit()
    {
        var data = new UIMenuPlayExit { Loader = { AssetOverride = new(() => new UILoader().On(new Widget())) } };
        return new PlayExitScreen { m_scriptableMenu = Menu(data, out var veil) }.On(veil);
    }

    private static UIScriptableMenu Menu(UIScriptableObject data, out Veil veil)
    {
        var menu = DeclarativeMenus.Create(data);
        veil = new Veil { Children = { new Spinner(90) { Offset = new(0, 120) }, menu } };
        return menu;
    }
}
