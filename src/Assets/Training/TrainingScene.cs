using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The scene in which agents learn: the three arenas of the game and the plain one, side by side. A person gets the plain one alone.
/// Seats, partners and the other heroes are drawn each time that it is loaded.
/// </summary>
public static class TrainingScene
{
    private const float PAUSE_BETWEEN_ROUNDS = 1.5f;

    private static readonly (StageSettings Stage, Vector3 Place)[] s_courts =
    [
        (StageCatalogue.StoneCircle, new(-36, 0, 33)),
        (StageCatalogue.TempleCourtyard, new(36, 0, 33)),
        (StageCatalogue.FrozenRuin, new(-36, 0, -33)),
        (StageCatalogue.AgentArena, new(36, 0, -33)),
    ];

    /// <summary>Mostly a learner has an agent for its team-mate and bots against it; now and then only bots, or only agents.</summary>
    private static readonly int[] s_sparringPartners = [0, 1, 1, 1, 3];

    private static readonly TrainingGrounds s_grounds = new(s_courts);

    public static Node Create(AcademySetup setup)
    {
        var academy = setup.CreateAcademy();
        var scene = academy.On(new Node("Academy")).Node;
        var isPlayedByHand = setup.Mode is MLMode.HumanImitationLearning or MLMode.HumanVsAgent;
        var camera = academy.m_cameraController = CameraRigs.Battle(GameRules.Shipped.Assets.Find<GameConfig>(GameRules.AGENT_TEAMS_MODE));
        (camera.m_enabledShake, academy.m_endMatchDelay) = (false, PAUSE_BETWEEN_ROUNDS);
        scene.Children.Add(camera);
        if (isPlayedByHand)
        {
            academy.m_mlVisuals = [Arena(academy, StageCatalogue.AgentArena, StageScenery.For(StageCatalogue.AgentArena), FightViews.All)];
        }
        else
        {
            academy.m_mlVisuals = Courts(academy, TrainingGrounds.Obstacles, new Dictionary<string, Template<EntityView>>(FightViews.All)
            {
                ["HeroBody"] = DistantHero,
            });
            scene.Children.Add(s_grounds.Build());
            OverlookAll(camera);
        }

        foreach (var arena in academy.m_mlVisuals)
            TrainingGrounds.RaiseFlags(arena);
        return scene;
    }

    /// <summary>The same arenas with nothing to see in them, and no pause.</summary>
    public static Node CreateBare(AcademySetup setup)
    {
        var academy = setup.CreateAcademy().On(new Node("Academy"));
        academy.m_mlVisuals = Courts(academy, StageScenery.CollidersOf, BareScenes.Views);
        return academy.Node;
    }

    private static MLVisual[] Courts(
        MLAcademy academy, Func<StageSettings, Node> scenery, IReadOnlyDictionary<string, Template<EntityView>> views) =>
    [
        .. s_courts.Select(court =>
        {
            var arena = Arena(academy, court.Stage, scenery(court.Stage), views);
            var isDuel = academy.m_versusSetup == MLVersusSetup.OneVsOne;
            arena.Node.LocalPosition = court.Place;
            arena.m_firstSeat = Random.Shared.Next(isDuel ? 2 : 4);
            arena.m_sparringPartners = academy.m_mode == MLMode.Training && !isDuel ? Random.Shared.GetItems(s_sparringPartners, 1)[0] : 0;
            return arena;
        }),
    ];

    private static MLVisual Arena(
        MLAcademy academy, StageSettings stage, Node scenery, IReadOnlyDictionary<string, Template<EntityView>> views)
    {
        var manager = MatchAssets.Manager(scenery: scenery, entityViews: views);
        return new MLVisual
        {
            m_academy = academy,
            m_quantumManager = manager,
            m_map = stage.Map,
            m_simVisualTemplate = () => View(academy),
        }.On(academy.Node.Children.Add(new Node(stage.Name) { Children = { scenery, manager } }));
    }

    private static SimVisual View(MLAcademy academy)
    {
        var view = MatchAssets.View(AgentAssets.ArenaInput(), academy.CameraController is { } camera ? [camera] : []);
        (view.m_displayresultsTime, view.m_enableEndGameMusic) = (0, false);
        view.Node.Children.Add(MatchInterface.Create().As(out var screens));
        screens.m_showResultScreen = false;
        return view;
    }

    private static EntityView DistantHero()
    {
        var view = HeroViews.Full();
        foreach (var canvas in view.Node.Get<HeroVisual>()!.HeroCanvas)
            canvas.m_uiScale = canvas.m_uiScale with { MinUiSize = 0.55f };
        return view;
    }

    /// <summary>Makes every shot the same fixed one, since each arena asks for the shots that suit its own match.</summary>
    private static void OverlookAll(CameraController camera)
    {
        foreach (var shot in camera.m_virtualCameras)
        {
            shot.Node.Get<CameraFollow>()?.Enabled = false;
            shot.Node.Get<GroupFraming>()?.Enabled = false;
            (shot.Node.LocalPosition, shot.Node.LocalRotation, shot.FieldOfView) = (new(0, 150, -140), Rotations.Euler(48.5f, 0, 0), 28);
        }
    }
}
