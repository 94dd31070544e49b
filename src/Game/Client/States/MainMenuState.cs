namespace Vorlan.Zelvo;

/// <summary>Loads the main scene and runs its menus.</summary>
public sealed class MainMenuState : ClientState
{
    public override void Enter()
    {
        if (Scenes.Active.Name == Data.ClientSettings.MainSceneName)
            Init();
        else
            Scenes.Load(Data.ClientSettings.MainSceneName);
    }

    public override void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == Data.ClientSettings.MainSceneName)
            Init();
    }

    private static void Init() => Log.Info($"Load Scene: {Scenes.Active.Name}");
}
