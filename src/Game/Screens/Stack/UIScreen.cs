using Vorlan.Audio;

namespace Vorlan.Zelvo;

/// <summary>
/// A screen of a <see cref="ScreenContainer"/>, on the root widget of its template. It may be shown again while it shows.
/// </summary>
public class UIScreen : UIObject
{
    public bool m_playSoundEvents;

    protected ScreenContainer m_container = null!;
    protected Widget m_canvasGroup = null!;
    protected Canvas? m_canvas;

    // True at first, so that the hiding of a new screen has its effect.
    protected bool m_isShowing = true;

    public event Action? OnScreenClosed;

    public bool IsVisible => m_isShowing;

    /// <summary>Runs before the first hiding. Overrides call it first.</summary>
    public virtual void Initialize(ScreenContainer container)
    {
        (m_container, m_canvasGroup, m_canvas) = (container, Rect, Rect.Canvas);
        Rect.PointerEntered = OnPointerEnter;
        Rect.PointerExited = OnPointerExit;
    }

    /// <summary>Presses that began before the screen came up were meant for what stood there, and do nothing on it.</summary>
    public void Show()
    {
        // Keys and buttons go down at the start of a frame, so this frame's presses came before the screen did. A click
        // needs its press and release on the same control, so the mouse cannot reach the screen that way either.
        if (!m_isShowing)
            Devices.ClaimPresses();

        m_isShowing = true;
        DoShowVisuals();
        if (m_playSoundEvents)
            AudioManager.UI?.m_openMenu.Play();
        OnShow();
    }

    public void Hide(bool instant)
    {
        if (!m_isShowing)
            return;

        m_isShowing = false;
        DoHideVisuals(instant);
        if (m_playSoundEvents)
            AudioManager.UI?.m_closeMenu.Play();
        OnHide();
    }

    public void Close() => m_container.Close(this);

    public void RemoveFromHistory() => m_container.RemoveFromHistory(this);

    /// <summary>Every frame while the screen shows.</summary>
    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnClose() => OnScreenClosed?.Invoke();

    public virtual Type GetScreenType() => GetType();

    public virtual void SetInteractable(bool interactable) => m_canvasGroup.BlocksPointer = m_canvasGroup.Interactable = interactable;

    public virtual bool OnScreenScroll(float amount) => true;

    public virtual bool OnPointerUp(Vector2 proportionalPos) => true;

    protected virtual void OnPointerEnter() => m_container.SetMouseOverScreen(this);

    protected virtual void OnPointerExit() => m_container.ReleaseMouseOverScreen(this);

    protected virtual void DoShowVisuals()
    {
        m_container.PerformDefaultScreenShow(this);
        (m_canvasGroup.Alpha, m_canvasGroup.Interactable, m_canvasGroup.BlocksPointer) = (1, true, true);
    }

    protected virtual void DoHideVisuals(bool instant)
    {
        m_container.PerformDefaultScreenHide(this);
        (m_canvasGroup.Alpha, m_canvasGroup.Interactable, m_canvasGroup.BlocksPointer) = (0, false, false);
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }
}
