/*
 * Builds the view of a couch match as one tree. View makes the screens first, then the cameras,
 * then a root node that holds them, and finally the visual, which is given these parts and
 * attached to the root. Screens puts the screen container and the canvas component on one canvas.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>The view of a couch match: the window split down the middle, and the screens over it.</summary>
public static class CouchAssets
{
    /// <summary>
    /// Needs a client with a current stage: the ! marks only silence the compiler and check
    /// nothing.
    /// </summary>
    public static CouchCoopVisual View()
    {
        var (rules, canvas) = (GameRules.Shipped, Screens());
        var config = rules.Assets.Find<GameConfig>(GameRules.STANDARD_MODE);
        var arena = new ArenaPlan(Client.Instance!.Data.CurrentStage!.Map);
        // One camera for each team, in team order; the same array goes under the root and to the
        // visual.
        CameraController[] cameras = [CameraRigs.Team(config, 0, arena), CameraRigs.Team(config, 1, arena)];
        var root = new Node("Couch view")
        {
            Components = { new CoopInput { m_canvas = canvas }.As(out var input) },
            Children = { cameras, canvas },
        };
        return new CouchCoopVisual
        {
            m_abilityDatabase = HeroCatalogue.Abilities,
            m_heroDatabase = rules.Heroes,
            m_factionDatabase = FactionCatalogue.Factions,
            m_colourProfiles = ColourProfiles.Standard,
            m_input = input,
            m_defaultTeams = [Team(HeroType.Warrior, HeroType.Mage), Team(HeroType.ImperialWarrior, HeroType.ImperialRanger)],
            m_slowMoCurve = MatchAssets.SlowMoCurve,
            m_cameraControllers = cameras,
            m_followObjectPrefab = () => new Node("Camera focus"),
            m_canvas = canvas,
        }.On(root);
    }

    /// <summary>
    /// Makes one player for each hero, in the order given, and sets nothing but the hero type.
    /// </summary>
    private static LobbyData.TeamData Team(params HeroType[] heroes) =>
        new() { Players = [.. heroes.Select(hero => new LobbyData.PlayerData { HeroType = hero })] };

    private static CouchCoopCanvas Screens()
    {
        var canvas = new Canvas("Couch screens") { SortOrder = MatchInterface.ABOVE_HERO_CANVASES, Children = { CouchHud.Divider() } };
        var screens = new ScreenContainer
        {
            m_availableScreenList = { CouchSelection.Create, CouchHud.Countdown, CouchHud.Create, CouchResults.Create, PauseScreen.ForCouch },
        };
        return new CouchCoopCanvas { m_screens = screens.On(canvas) }.On(canvas);
    }
}
