/*
 * Creates screens from templates, caches them by type and keeps the order in which they lie over
 * one another. Showing a screen gets or creates it, puts it on the stack if it is not there, and
 * has RefreshVisuals show the top and hide the rest. Closing goes through Dismiss, after which the
 * screen beneath may come up. The cache and the stack are separate: a dismissed screen leaves the
 * stack but stays cached for the next request. Stack operations end by raising
 * OnScreenStackChanged, in some cases even when nothing moved.
 */
namespace Vorlan.Zelvo;

/// <summary>A stack of screens of which only the top one shows. Each is made when first asked for, and kept.</summary>
public class ScreenContainer : Component
{
    public ScreenTemplates m_availableScreenList = [];

    /// <summary>The container's own node unless another is set.</summary>
    public Widget? m_screenParent;

    private readonly Dictionary<Type, UIScreen> m_screens = [];
    /// <summary>
    /// The last entry is the top, and a screen is in it at most once.
    /// </summary>
    private readonly List<UIScreen> m_screenStack = [];
    private UIScreen? m_mouseOverScreen;
    private UIScreenTransition? m_defaultScreenTransition;

    public event Action? OnScreenStackChanged;

    public UIScreen? TopScreen => m_screenStack.Count > 0 ? m_screenStack[^1] : null;

    /// <summary>Whether anything is stacked on the first screen.</summary>
    public bool IsDisplayingScreen => m_screenStack.Count > 1;

    public UIScreen? MouseOverScreen => m_mouseOverScreen.OrNull();

    public T? GetScreen<T>() where T : UIScreen => GetScreen(typeof(T)) as T;

    public UIScreen? GetScreen(Type type)
    {
        if (m_screens.GetValueOrDefault(type).OrNull() is { } known)
            return known;

        if (m_availableScreenList.Find(type) is not { } template)
        {
            Log.Error($"Screen of type {type} to instantiate not found");
            Log.Error($"Screen type {type} not found");
            return null;
        }

        var screen = Create(template);
        // Create has already run Initialize, so the screen's hiding code can rely on what that
        // set.
        screen.Hide(instant: true);
        return m_screens[type] = screen;
    }

    /// <summary>The new screen is neither hidden nor stacked, and is kept only if it is the first of its type.</summary>
    public T ForceCreateScreen<T>(Template<T> template) where T : UIScreen
    {
        var screen = Create(template);
        m_screens.TryAdd(typeof(T), screen);
        return screen;
    }

    public T? ShowScreen<T>(bool addToHistory = true) where T : UIScreen => ShowScreen(typeof(T), addToHistory) as T;

    /// <summary>
    /// Goes by the screen's type, so what appears is the cached screen of that type, which need not
    /// be the instance passed in.
    /// </summary>
    public UIScreen? ShowScreen(UIScreen screen, bool addToHistory = true) => ShowScreen(screen.GetScreenType(), addToHistory);

    /// <summary>A screen that is stacked already stays where it is, and the top one is shown again either way.</summary>
    public UIScreen? ShowScreen(Type type, bool addToHistory = true)
    {
        if (GetScreen(type) is not { } screen)
            return null;

        if (!m_screenStack.Contains(screen))
            m_screenStack.Add(screen);
        RefreshVisuals();
        // The screen has to be stacked while RefreshVisuals runs, since only the top one is shown.
        // Taken off afterwards it stays visible, but Back and OnUpdate pass it by.
        if (!addToHistory)
            m_screenStack.Remove(screen);
        OnScreenStackChanged?.Invoke();
        return screen;
    }

    public void Close(UIScreen screen)
    {
        if (m_screenStack.Contains(screen))
        {
            Dismiss(screen);
            RefreshVisuals();
        }

        OnScreenStackChanged?.Invoke();
    }

    public void Back()
    {
        // The first screen is the base of the stack and is not dismissed here.
        if (IsDisplayingScreen)
        {
            Dismiss(TopScreen!);
            // Dismiss has removed the old top, so this is the screen that lay beneath it.
            TopScreen?.Show();
        }
        else
        {
            Log.Warning("Cannot back - we don't have enough screens!");
        }

        OnScreenStackChanged?.Invoke();
    }

    public void CloseAbove(UIScreen screen)
    {
        // With A, B, C, D stacked, closing above B dismisses D and then C. Membership is checked
        // each round because closing a screen may change the stack; a screen that is not stacked
        // closes nothing.
        while (m_screenStack.Contains(screen) && TopScreen != screen)
            Back();
    }

    public void CloseAll()
    {
        // Works on a copy, because Dismiss removes from the stack. The order is top first, and no
        // screen beneath is shown in between.
        foreach (var screen in Enumerable.Reverse(m_screenStack).ToArray())
            Dismiss(screen);
        OnScreenStackChanged?.Invoke();
    }

    public void RemoveFromHistory(UIScreen screen)
    {
        // Takes the screen off the stack only: it is not hidden, and its OnClose does not run.
        m_screenStack.Remove(screen);
        OnScreenStackChanged?.Invoke();
    }

    public void OnUpdate(float dt, bool debugScreenStack = false)
    {
        if (debugScreenStack)
            LogStack(dt);

        // By index, since a screen may change the stack from within its update.
        for (var i = 0; i < m_screenStack.Count; i++)
        {
            if (m_screenStack[i].IsVisible)
                m_screenStack[i].OnUpdate(dt);
        }
    }

    public void SetMouseOverScreen(UIScreen screen) => m_mouseOverScreen = screen;

    public void ReleaseMouseOverScreen(UIScreen screen)
    {
        // The pointer may enter the next screen before it leaves this one, and a late release must
        // not clear the newer entry.
        if (m_mouseOverScreen == screen)
            ResetMouseOver();
    }

    public void ResetMouseOver() => m_mouseOverScreen = null;

    public bool OnScroll(float amount) => MouseOverScreen?.OnScreenScroll(amount) ?? false;

    public void PerformDefaultScreenShow(UIScreen screen) => m_defaultScreenTransition?.ShowScreen(screen);

    public void PerformDefaultScreenHide(UIScreen screen) => m_defaultScreenTransition?.HideScreen(screen);

    protected override void OnCreate() => m_defaultScreenTransition = Node.Get<UIScreenTransition>();

    private T Create<T>(Template<T> template) where T : UIScreen
    {
        var screen = template.Instantiate(m_screenParent ?? Node);
        screen.Initialize(this);
        return screen;
    }

    private void Dismiss(UIScreen screen)
    {
        // Hidden first, so listeners to the closing find the screen invisible, though still on the
        // stack.
        screen.Hide(instant: false);
        screen.OnClose();
        m_screenStack.Remove(screen);
    }

    private void RefreshVisuals()
    {
        // Goes from the bottom up, so the lower screens are hidden before the top one shows.
        // Hiding a hidden screen does nothing, but the top one's OnShow runs again even if it was
        // visible.
        for (var i = 0; i < m_screenStack.Count; i++)
        {
            if (i == m_screenStack.Count - 1)
                m_screenStack[i].Show();
            else
                m_screenStack[i].Hide(instant: false);
        }
    }

    private void LogStack(float dt)
    {
        Log.Info($" Screen Container Update called at frame {Time.FrameCount} with deltaTime {dt}\n{Environment.StackTrace}");
        foreach (var screen in m_screenStack)
            Log.Info(screen.Node.Name);
    }
}
