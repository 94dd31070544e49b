using Quantum;
using Vorlan.ML;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The game for when nobody watches: the same client, states, views and agents, less whatever only shows or sounds, and offline.
/// A match costs little more than its simulation.
/// </summary>
public static class BareScenes
{
    public static IReadOnlyDictionary<string, Template<EntityView>> Views { get; } = new Dictionary<string, Template<EntityView>>
    {
        ["HeroBody"] = HeroViews.Bare,
        ["HealingPickup"] = () => AgentAssets.AsPickUp(new EntityView().On(new Node()), PickupType.Healing),
        ["RagePickup"] = () => AgentAssets.AsPickUp(new EntityView().On(new Node()), PickupType.Rage),
    };

    public static Dictionary<string, Template<Node>> Create(Func<AcademySetup> academy)
    {
        InterfaceAssets.Install();
        var scenes = StageCatalogue.All.ToDictionary(stage => stage.SceneName, Template<Node> (stage) => () => Stage(stage));
        scenes[MLConfig.TRAINING_SCENE] = () => TrainingScene.CreateBare(academy());
        scenes[SceneCatalogue.MAIN] = Menu;
        return scenes;
    }

    public static Client Client()
    {
        var settings = ClientAssets.Settings();
        settings.m_uiManagerMain = null;
        settings.m_services = ServiceCatalogue.Essential();
        settings.m_simVisual = View;
        return new Client { m_settings = settings };
    }

    private static SimVisual View()
    {
        var view = MatchAssets.View(new PlayerInput(), cameras: []);
        view.m_enableEndGameMusic = false;
        return AgentAssets.WithAgents(view);
    }

    private static Node Stage(StageSettings stage)
    {
        var (colliders, screens) = (StageScenery.CollidersOf(stage), MatchInterface.Create());
        (screens.Visible, screens.m_showResultScreen) = (false, false);
        return new Node(stage.Name) { Children = { colliders, MatchAssets.Manager(scenery: colliders, entityViews: Views), screens } };
    }

    /// <summary>Demonstrations are made from the main menu, so there is one, without screens.</summary>
    private static Node Menu() => new("Menu")
    {
        Components =
        {
            new ScreenContainer().As(out var screens),
            new UIManagerMain { m_screens = screens, m_settings = InterfaceAssets.Settings },
        },
    };
}
