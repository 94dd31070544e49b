using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The declarative screens that wait: for a room to fill, for its players to be ready, and for the way out.</summary>
public static class WaitingScreens
{
    public static PlayWaitingForPlayersScreen ForPlayers() =>
        new PlayWaitingForPlayersScreen { m_scriptableMenu = Menu(new UIMenuPlaySetupWaitingForPlayers(), new(600, 250), out var veil) }
            .On(veil);

    public static PlaySetupReadiedScreen Readied() =>
        new PlaySetupReadiedScreen { m_scriptableMenu = Menu(new UIMenuPlaySetupReadied(), new(720, 270), out var veil) }.On(veil);

    public static PlayExitScreen Exit()
    {
        var data = new UIMenuPlayExit { Loader = { AssetOverride = new(() => new UILoader().On(new Widget())) } };
        return new PlayExitScreen { m_scriptableMenu = Menu(data, new(640, 300), out var veil) }.On(veil);
    }

    /// <param name="card">Of the card behind the spinner and the menu, whose lines the menu sets in the middle of the screen.</param>
    private static UIScriptableMenu Menu(UIScriptableObject data, Vector2 card, out Veil veil)
    {
        var menu = DeclarativeMenus.Create(data);
        veil = new Veil
        {
            Children =
            {
                new Card { Size = card, Radius = 24, Shadow = 8, Offset = new(0, 190 - card.Y / 2) },
                new Sunburst(240, Theme.Sky) { Offset = new(0, 120) },
                new Spinner(90) { Offset = new(0, 120) },
                menu,
            },
        };
        return menu;
    }
}
