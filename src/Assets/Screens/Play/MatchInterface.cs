using Quantum.Zelvo;
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The interface of a stage: its manager, and every screen that a match may open.</summary>
public static class MatchInterface
{
    /// <summary>The largest mode is four teams of two.</summary>
    public const int MOST_HEROES = 8;

    internal const int ABOVE_HERO_CANVASES = 100;

    /// <summary>Screens are built when a match asks for them, by when the client is there.</summary>
    internal static HeroVisualDatabase Heroes => Client.Instance!.Settings.HeroVisualDatabase;

    public static UIManagerPlay Create()
    {
        var buttons = new UIMenuPlayGame();
        var screens = new ScreenContainer
        {
            m_availableScreenList =
            {
                WaitingScreens.ForPlayers,
                WaitingScreens.Readied,
                Ladder.Create,
                CountdownFace.Create,
                BattleHud.Replay,
                PauseScreen.Create,
                ResultScreens.Plain,
                ScoreScreen.Create,
                WaitingScreens.Exit,
            },
        };
        return new UIManagerPlay
        {
            m_screens = screens.On(new Canvas("Screens") { SortOrder = ABOVE_HERO_CANVASES }),
            m_settings = InterfaceAssets.Settings,
            m_game = buttons,
            m_results = new UIMenuPlayResult
            {
                Menu = { Players = [.. Enumerable.Range(0, MOST_HEROES).Select(_ => new UIMenuPlayResult.CharacterResults())] },
            },
            m_hudScreens = [() => BattleHud.Create(buttons, HudVariation.Right), () => BattleHud.Create(buttons, HudVariation.Left)],
        }.On(new Node("Match interface") { Children = { screens } });
    }
}
