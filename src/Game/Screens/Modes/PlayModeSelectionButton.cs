/*
 * Shows one mode and reports its GameMode when clicked. SetMode has to run before a click can be
 * answered, as the handler reads the stored mode at that moment; SetSelected only toggles the
 * mark.
 */
namespace Vorlan.Zelvo;

/// <summary>One mode of the mode picker.</summary>
public sealed class PlayModeSelectionButton : Component
{
    public required UIGameModeDisplay m_gameModeDisplay;
    public required PushButton m_button;
    public required Node m_selectedObjectParent;

    private ModeData m_modeData = null!;

    public event Action<ModeDatabase.GameMode>? OnSelected;

    public void SetMode(ModeData data) => m_gameModeDisplay.SetGameMode(m_modeData = data);

    public void SetSelected(bool selected) => m_selectedObjectParent.Active = selected;

    protected override void OnCreate() => m_button.Clicked = () => OnSelected?.Invoke(m_modeData.GameMode);
}
