/*
 * Listens to a control's activation, pointer and selection events from OnCreate until OnDestroy.
 * The pointer and selection events pass a check of their own first, and then all three reach Play,
 * which settles on silence, the override or the usual sound. Calling a PlayOn method directly
 * skips those checks.
 */
using Vorlan.Audio;

namespace Vorlan.Zelvo;

/// <summary>Plays a control's sounds: the interface's usual ones, unless an override names another.</summary>
public sealed class UIButtonSoundHandler : Component
{
    /// <summary>The handler's own widget unless another is set.</summary>
    public Control? m_button;
    public string m_clickSoundOverride = AudioID.NONE;
    public string m_enterSoundOverride = AudioID.NONE;
    public string m_selectSoundOverride = AudioID.NONE;
    public bool m_clickSoundDisable;
    public bool m_enterSoundDisable;
    public bool m_selectSoundDisable;

    public void PlayOnClick() => Play(m_clickSoundDisable, m_clickSoundOverride, AudioManager.UI?.m_buttonClick);

    public void PlayOnEnter() => Play(m_enterSoundDisable, m_enterSoundOverride, AudioManager.UI?.m_hoverEnter);

    public void PlayOnSelect() => Play(m_selectSoundDisable, m_selectSoundOverride, AudioManager.UI?.m_select);

    protected override void OnCreate()
    {
        m_button ??= Node as Control;
        if (m_button is null)
            return;

        m_button.Activated += PlayOnClick;
        m_button.PointerEntered += OnPointerEnter;
        m_button.Selected += OnSelect;
    }

    protected override void OnDestroy()
    {
        // OnCreate may have found no control, hence the null checks. The handlers come off
        // whatever m_button holds now, so it must not be reassigned after OnCreate.
        m_button?.Activated -= PlayOnClick;
        m_button?.PointerEntered -= OnPointerEnter;
        m_button?.Selected -= OnSelect;
    }

    /// <summary>
    /// Disabling wins over an override. The usual sound is null when AudioManager.UI is, and then
    /// nothing plays; an override does not depend on it.
    /// </summary>
    private static void Play(bool isDisabled, string soundOverride, AudioEvent? usual)
    {
        if (isDisabled)
            return;

        if (soundOverride == AudioID.NONE)
            usual?.Play();
        else
            AudioManager.PlayAudio(soundOverride);
    }

    private void OnPointerEnter()
    {
        // A control that accepts no input stays silent under the pointer.
        if (m_button!.AcceptsInput)
            PlayOnEnter();
    }

    // A selection that the player cannot see is not heard either.
    private void OnSelect()
    {
        if (Selection.IsMarked)
            PlayOnSelect();
    }
}
