/*
 * Shows the main menu once the main scene is the active one: at once if it is so on entry,
 * otherwise when OnSceneLoaded reports it.
 */
namespace Vorlan.Zelvo;

/// <summary>Loads the main scene and runs its menus.</summary>
public sealed class MainMenuState : ClientState
{
    private UIManagerMain? m_uiManagerMain;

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

    public override void Update() => m_uiManagerMain.OrNull()?.UpdateUI();

    public override void Exit() => m_uiManagerMain = null;

    private void Init()
    {
        Log.Info($"Load Scene: {Scenes.Active.Name}");
        // An exception from creating or initialising the menu ends here in the log, so it reaches
        // neither Enter nor OnSceneLoaded.
        try
        {
            m_uiManagerMain = Data.ClientSettings.UIManagerMain?.Instantiate();
            m_uiManagerMain?.Init(Data);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }
}
