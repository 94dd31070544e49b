using Vorlan.Audio;

namespace Vorlan.Zelvo.Assets;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalogue
{
    public const string BOOT = "scene_boot";
    public const string LOGIN = "scene_login";
    public const string MAIN = "scene_main";

    /// <summary>For a new host, which also needs the assets that belong to no scene.</summary>
    public static Dictionary<string, Template<Node>> Create()
    {
        InterfaceAssets.Install();
        return AllScenes();
    }

    private static Dictionary<string, Template<Node>> AllScenes() => new()
    {
        // Menus
        [BOOT] = BootScene.Create,
        [LOGIN] = LoginScene.Create,
        [MAIN] = Startable(MainScene.Create),

        // Stages, under the scene names of the StageCatalogue
        [StageCatalogue.StoneCircle.SceneName] = Stage(StageCatalogue.StoneCircle, AudioID.BIRDS_1),
        [StageCatalogue.TempleCourtyard.SceneName] = Stage(StageCatalogue.TempleCourtyard, AudioID.AMBIENCE_TEMPLE),
        [StageCatalogue.FrozenRuin.SceneName] = Stage(StageCatalogue.FrozenRuin, AudioID.AMBIENCE_WIND),
        [StageCatalogue.PracticeYard.SceneName] = Stage(StageCatalogue.PracticeYard, AudioID.BIRDS_1),
        [StageCatalogue.AgentArena.SceneName] = Startable(() => TrainingScene.Create(AcademySetup.Load())),
    };

    /// <summary>The game may be started in this scene: the client, the fader and the login come with it when there are none yet.</summary>
    public static Template<Node> Startable(Template<Node> scene) =>
        () => new Node("Scene") { Children = { ClientAssets.DirectStart(), scene() } };

    private static Template<Node> Stage(StageSettings stage, string ambience) => Startable(() => StageScenes.Create(stage, ambience));
}
