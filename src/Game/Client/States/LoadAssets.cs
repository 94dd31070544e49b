using Vorlan.Audio;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>
/// The client's first state: creates the services and, if the game was started in the menu or an arena, goes on from there.
/// </summary>
public sealed class LoadAssets : ClientState
{
    private const string SERVICE_OBJECT_NAME = "Services";

    private static Node? s_serviceInstance;

    private Node? m_firstSceneRoot;

    public override void Enter()
    {
        AudioManager.Create(Data.ClientSettings.AudioManager);
        VFXManager.Create(Data.ClientSettings.VFXManager);
        if (!s_serviceInstance.IsAlive())
            CreateServices();
        m_firstSceneRoot = Scenes.Active.Root;
        RequestStateOf(Scenes.Active.Name);
    }

    // The scene that made the client is announced afterwards, when its request may be held back for a login.
    public override void OnSceneLoaded(Scene scene)
    {
        if (scene.Root != m_firstSceneRoot)
            RequestStateOf(scene.Name);
    }

    private void CreateServices()
    {
        s_serviceInstance = new Node(SERVICE_OBJECT_NAME).Spawn(Scenes.Persistent);
        var services = Data.ClientSettings.Services.Select(template => template.Instantiate(s_serviceInstance)).ToArray();
        foreach (var service in services)
            service.Node.Get<IPostInitializationService>()?.PostInitialize();
    }

    private void RequestStateOf(string sceneName)
    {
        var settings = Data.ClientSettings;
        if (sceneName == settings.MainSceneName)
            Data.NextState = ClientStateType.MainMenuState;
        else if (settings.TrainingStages.FirstOrDefault(stage => stage.SceneName == sceneName) is { } trainingStage)
            (Data.CurrentStage, Data.NextState) = (trainingStage, ClientStateType.TrainingState);
        else if (settings.GetStageByName(sceneName) is { } stage)
            (Data.CurrentStage, Data.NextState) = (stage, ClientStateType.GameState);
    }
}
