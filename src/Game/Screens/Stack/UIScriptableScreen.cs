/*
 * Ties a declarative menu to the life of a screen: showing the screen opens the menu, hiding or
 * destroying it closes the menu, and updates are passed on while it is visible. Initialize
 * subscribes to the events of the menu's data object, which arrive at virtual handlers for derived
 * screens to override. Client data is handed from screen to screen before the next one is shown.
 * The generic variant adds a typed reference to the same data object.
 */
using Vorlan.Audio;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>A screen that hosts one declarative menu, which is open while the screen shows.</summary>
public class UIScriptableScreen : UIScreen
{
    public required UIScriptableMenu m_scriptableMenu;

    /// <summary>Handed over by whoever opens the screen.</summary>
    protected ClientData m_clientData = null!;

    public UIScriptableMenu ScriptableMenu => m_scriptableMenu;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        // Clears earlier subscriptions, so that a repeated Initialize does not make each handler
        // run twice.
        StopListening();
        m_scriptableMenu.ScriptableObject?.OnVariablesChanged += OnMenuVariablesChanged;
        m_scriptableMenu.ScriptableObject?.OnMenuFinishedOpening += OnMenuFinishedOpening;
        m_scriptableMenu.ScriptableObject?.OnMenuPreClosing += OnMenuPreClosed;
    }

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        m_scriptableMenu.UpdateMenu();
    }

    public void Refresh()
    {
        m_scriptableMenu.Refresh();
        m_scriptableMenu.ResetDefaultSelectable();
    }

    public void SetClientData(ClientData clientData) => m_clientData = clientData;

    public T? OpenScriptableScreen<T>() where T : UIScriptableScreen
    {
        var screen = m_container.GetScreen<T>();
        // Set before showing, because OnShow opens the menu and may already need the data. Without
        // a template for the type the result is null.
        screen?.SetClientData(m_clientData);
        return screen is null ? null : m_container.ShowScreen<T>();
    }

    /// <summary>Opens the page, or, where it lies lower in the stack, goes back to it.</summary>
    protected void GoTo<T>() where T : UIScriptableScreen
    {
        // With Main, Options and Audio stacked, going to Options leaves it in place and closes
        // Audio. A newly added page is already on top, so nothing closes.
        if (OpenScriptableScreen<T>() is { } page)
            m_container.CloseAbove(page);
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_scriptableMenu.Open();
        m_scriptableMenu.ResetDefaultSelectable();
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_scriptableMenu.Close(isHiddenOnComplete: true);
    }

    protected override void OnDestroy()
    {
        // Destruction does not pass through OnHide, so the menu is closed here too, and before the
        // handlers go, so that they can still hear it closing.
        m_scriptableMenu.Close(isHiddenOnComplete: true);
        StopListening();
    }

    /// <summary>Overrides call this first, for the click, and then switch on the button's id.</summary>
    protected virtual void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        // Only buttons click; changes of other values make no sound here.
        if (value is Button)
            AudioManager.UI?.m_buttonClick.Play();
    }

    protected virtual void OnMenuFinishedOpening(UIScriptableObject data)
    {
    }

    protected virtual void OnMenuPreClosed(UIScriptableObject data)
    {
    }

    private void StopListening()
    {
        // Removing a handler that was not attached does nothing, so this may run before the first
        // subscription.
        m_scriptableMenu.ScriptableObject?.OnVariablesChanged -= OnMenuVariablesChanged;
        m_scriptableMenu.ScriptableObject?.OnMenuFinishedOpening -= OnMenuFinishedOpening;
        m_scriptableMenu.ScriptableObject?.OnMenuPreClosing -= OnMenuPreClosed;
    }
}

/// <summary>A scriptable screen that knows the type of its menu's data.</summary>
public class UIScriptableScreen<T> : UIScriptableScreen where T : UIScriptableObject
{
    /// <summary>
    /// Set in Initialize, and left null if the menu's data is of another type.
    /// </summary>
    protected T m_scriptableObject = null!;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        if (m_scriptableMenu.ScriptableObject is T data)
        {
            m_scriptableObject = data;
            return;
        }

        // A mismatch is logged, not thrown. The base has already subscribed by then, so menu
        // events still arrive.
        Log.Error("Typed scriptable screen doesn't match the given type - "
            + $"check that the type of {typeof(T)} is used with scriptable screen {GetType()}");
    }
}
