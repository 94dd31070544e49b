using Vorlan.Audio;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>Owns a scene's screen container, applies the settings and updates the screens.</summary>
public class UIManagerBase : Component
{
    public required ScreenContainer m_screens;
    public required UIMenuSettings m_settings;

    protected ClientData m_clientData = null!;

    private ControllerType m_lastControllerType = ControllerType.Mouse;

    public ClientData ClientData => m_clientData;

    public virtual void Init(ClientData clientData)
    {
        RecheckLastController();
        m_clientData = clientData;
        AudioManager.SetVolume(AudioType.SoundMaster, m_settings.SoundFX ? m_settings.SoundVolume : 0);
        AudioManager.SetVolume(AudioType.MusicMaster, m_settings.Music ? m_settings.MusicVolume : 0);
    }

    /// <summary>Called every frame by whatever state the client is in. It does nothing while the screens are inactive.</summary>
    public void UpdateUI()
    {
        if (!m_screens.Node.Active)
            return;

        OnUpdateMenu();
        m_screens.OnUpdate(Time.Delta);
        RecheckLastController();
    }

    public T? OpenMenu<T>() where T : UIScreen
    {
        if (m_screens.GetScreen<T>() is not { } screen)
            return null;

        (screen as UIScriptableScreen)?.SetClientData(m_clientData);
        ConfigureScreenVariables(screen);
        return m_screens.ShowScreen<T>();
    }

    public void RefreshMenu() => (m_screens.TopScreen as UIScriptableScreen)?.Refresh();

    public void OpenPreviousMenu() => m_screens.Back();

    protected virtual void ConfigureScreenVariables(UIScreen screen)
    {
    }

    protected virtual void OnUpdateMenu()
    {
    }

    /// <summary>A player who takes up keys or a pad starts on the menu's first control, unless it is to write in a field.</summary>
    private void RecheckLastController()
    {
        if (Controls.Players[0].LastActiveController is not { } type || type == m_lastControllerType)
            return;

        m_lastControllerType = type;
        if (type is not ControllerType.Mouse && !Selection.IsTyping && m_screens.TopScreen is UIScriptableScreen screen)
            screen.ScriptableMenu.ResetDefaultSelectable();
    }
}
