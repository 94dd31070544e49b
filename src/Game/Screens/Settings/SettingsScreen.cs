/*
 * Each time the screen shows, it applies the stored settings through PlayerSettings and then fills
 * its controls from the resulting state. From there a change by the player goes straight to
 * PlayerSettings or to the client data, through handlers attached once in Initialize. Save gathers
 * the current values when the screen hides, or when it is destroyed while still visible.
 * SetClientData has to come before the first show: without client data the developer controls stay
 * unfilled and Save stores nothing.
 */
using Quantum.Zelvo;
using Vorlan.Shared.User;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The player's switches, which take effect at once and are stored when the pop-up goes.</summary>
public sealed class SettingsScreen : UIScreen
{
    public required UILabelledToggle m_soundToggle;
    public required UILabelledToggle m_musicToggle;
    public required UILabelledToggle m_controlToggle;
    public required UILabelledToggle m_overwiteSceneToggle;
    public required UILabelledToggle m_agentToggle;
    public required PushButton m_closeButton;
    public required PushButton m_trainingModeButton;
    public required ChoiceBox m_stageSelectDropdown;
    public required UIMenuSettings m_uiMenuSettings;
    public required Node m_devSettingsArea;
    public required Text m_dataFooter;

    private ClientData? m_clientData;
    private MainMenuTabbableScreen? m_mainTabbableScreen;

    public void SetClientData(ClientData data, MainMenuTabbableScreen host) => (m_clientData, m_mainTabbableScreen) = (data, host);

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        m_soundToggle.OnValueChanged += SoundToggleChanged;
        m_musicToggle.OnValueChanged += MusicToggleChanged;
        m_controlToggle.OnValueChanged += ControlToggleChanged;
        m_overwiteSceneToggle.OnValueChanged += isOn => m_clientData?.UseDebugOverrideStage = isOn;
        m_agentToggle.OnValueChanged += isOn => m_clientData?.EnableMLAgents = isOn;
        m_stageSelectDropdown.Changed = ChooseStage;
        m_closeButton.Clicked = SaveAndClose;
        // The play screen has to be the first tab. If another type sits there, or no host was set,
        // the click does nothing.
        m_trainingModeButton.Clicked = () => (m_mainTabbableScreen?.MainMenuScreens[0].TabScreen as MainMenuPlayScreen)?.PlayTraining();
    }

    protected override void OnShow()
    {
        // Comes before the reads below, so the toggles show the state after the stored values were
        // applied.
        ApplyStoredSettings();
        // Set without notifying, since filling a control is not a change by the player and must
        // not run its handler.
        m_soundToggle.SetValueWithoutNotify(m_uiMenuSettings.SoundFX);
        m_musicToggle.SetValueWithoutNotify(m_uiMenuSettings.Music);
        m_dataFooter.Value = Footer();
        m_devSettingsArea.Active = false;
        if (m_clientData is not null)
            ShowBlackboard(m_clientData);
    }

    protected override void OnHide() => Save();

    // The training button and quitting the game both leave with the pop-up still open.
    protected override void OnDestroy()
    {
        // A screen that was hidden first has already saved in OnHide.
        if (IsVisible)
            Save();
    }

    private static void SoundToggleChanged(bool isOn) => PlayerSettings.Instance?.SetSound(isOn);

    private static void MusicToggleChanged(bool isOn) => PlayerSettings.Instance?.SetMusic(isOn);

    private static void ControlToggleChanged(bool isOnRight) => PlayerSettings.Instance?.SetUiVariation(isOnRight);

    private static void ApplyStoredSettings()
    {
        if (PlayerSettings.Instance?.SettingsScreenData is not { } stored)
            return;

        SoundToggleChanged(stored.SoundFxEnabled);
        MusicToggleChanged(stored.MusicEnabled);
        // Any stored variation other than Right is passed on as false.
        ControlToggleChanged((HudVariation)stored.HudVariation == HudVariation.Right);
    }

    private static string Footer()
    {
        var build = $"v{Application.Version} | {Application.OperatingSystem}";
        return UserManager.Instance?.UserID is { } userId ? $"{build} | {userId}" : build;
    }

    private void ShowBlackboard(ClientData data)
    {
        m_controlToggle.SetValueWithoutNotify(data.HudVariation == HudVariation.Right);
        m_overwiteSceneToggle.SetValueWithoutNotify(data.UseDebugOverrideStage);
        m_agentToggle.SetValueWithoutNotify(data.EnableMLAgents);

        var stages = data.ClientSettings.Stages;
        // The last match wins, and no match gives -1, which becomes 0 below. For scenes A, B, A
        // and an override of A the index is 2.
        var current = Array.FindLastIndex(stages, stage => stage.SceneName == data.DebugOverrideStage.SceneName);
        m_stageSelectDropdown.Options = [.. stages.Select(stage => stage.Name)];
        m_stageSelectDropdown.Value = Math.Max(0, current);
        // Writes the shown choice back, so an override that matched no stage is replaced by the
        // first one in the list.
        ChooseStage(m_stageSelectDropdown.Value);
    }

    private void ChooseStage(int index) => m_clientData?.DebugOverrideStage = m_clientData.ClientSettings.Stages[index];

    private void SaveAndClose()
    {
        Save();
        Close();
    }

    private void Save()
    {
        if (m_clientData is null || PlayerSettings.Instance is not { } settings)
            return;

        // The variation is stored as a number, which ApplyStoredSettings casts back to the enum.
        settings.SetSettingsScreenData(new(m_uiMenuSettings.SoundFX, m_uiMenuSettings.Music, (int)m_clientData.HudVariation));
        settings.PerformSave();
    }
}
