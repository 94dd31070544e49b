/*
 * Drives one menu from its data object. Open chooses a layout and requests a pass, in which the
 * builder fills m_elements; when no more passes are wanted, leftovers are cleared, listeners
 * attached and a pending opening finished. Close detaches the listeners but keeps the widgets for
 * the next opening, while Remove destroys them too. Only one run of passes is current at a time:
 * m_cancellationTokenSource marks it, and m_wantsPass and m_wantsToOpen carry requests into it.
 */
using System.Collections;

namespace Vorlan.UI;

/// <summary>Draws a <see cref="UIScriptableObject"/> as widgets, writes back what the player changes, and announces it.</summary>
public sealed class UIScriptableMenu : Component
{
    public UIScriptableObject? m_scriptableObject;
    public required UIStyle m_style;
    public Layout m_layouts;
    public bool m_keepLayout = true;

    private readonly MenuWidgets m_elements = new();
    private readonly List<UIElement> m_responsiveElements = [];
    /// <summary>
    /// Null until the first Open has found a layout; until then Refresh does nothing.
    /// </summary>
    private Widget? m_layout;
    private bool m_wantsPass;
    private bool m_wantsToOpen;

    /// <summary>Set exactly while a pass runs.</summary>
    private CancellationTokenSource? m_cancellationTokenSource;

    public delegate void StateChanged(bool isOpen);

    /// <summary>Whoever listens takes over the hiding of a closed menu.</summary>
    public event StateChanged? OnStateChanged;

    public enum LayoutType
    {
        Auto,
        MobileLayout,
        DesktopLayout,
    }

    public UIScriptableObject? ScriptableObject => m_scriptableObject;

    public Control? FirstSelected => Builder.FirstSelected;

    public bool IsOpen { get; private set; }

    public bool HasBeenGenerated { get; private set; }

    public bool KeepLayout => m_keepLayout;

    /// <summary>
    /// Made on first use, with the style held at that moment. Assigning another style to m_style
    /// later does not reach it.
    /// </summary>
    private MenuBuilder Builder => field ??= new MenuBuilder(m_style, m_elements);

    /// <summary>
    /// One cached delegate serves all widgets, so setting up listeners again allocates no new one.
    /// </summary>
    private Action<object> Announce => field ??= OnValueChanged;

    /// <summary>The menu is open as soon as its templates have loaded, which may be at once.</summary>
    public void Open(LayoutType layoutType = LayoutType.Auto)
    {
        if (m_scriptableObject is null)
        {
            Log.Error($"No data object is assigned to the menu [{Node.Name}]");
            return;
        }

        // m_wantsToOpen covers a menu that is still loading, so a second call does not start over.
        if (IsOpen || m_wantsToOpen || GetLayout(layoutType) is not { } layout)
            return;

        MoveTo(layout);
        m_wantsToOpen = true;
        RequestPass();
    }

    public void Close(bool isHiddenOnComplete)
    {
        if (!IsOpen)
            return;

        // Raised before LetGo, while IsOpen is still true and the widgets still listen.
        m_scriptableObject!.PreClosing();
        LetGo();
        if (OnStateChanged is not null)
            OnStateChanged(false);
        else if (isHiddenOnComplete)
            Node.Active = false;
    }

    /// <summary>Brings the widgets in line with the data. With nothing new to load it is done when it returns.</summary>
    public void Refresh()
    {
        if (m_layout is not null)
            RequestPass();
    }

    public void Remove()
    {
        Close(m_scriptableObject is not null);
        // Close returns at once for a menu that is still loading, so the run is cancelled
        // separately before its widgets are destroyed.
        CancelTasks();
        m_elements.DestroyAssets();
        HasBeenGenerated = false;
    }

    public void UpdateMenu(LayoutType layoutType = LayoutType.Auto)
    {
        // By index, since a loader that finishes may close the menu.
        for (var i = 0; i < m_responsiveElements.Count; i++)
            m_responsiveElements[i].OrNull()?.UpdateElement();
        UpdateLayout(layoutType);
    }

    public void UpdateLayout(LayoutType layoutType)
    {
        // A running pass was handed the present layout as its parent, so the layout is not changed
        // under it.
        if (HasBeenGenerated && m_cancellationTokenSource is null && GetLayout(layoutType) is { } layout)
            MoveTo(layout);
    }

    /// <summary>
    /// Auto compares width with height: 1920 by 1080 gives Desktop, while a square window gives
    /// Mobile. Null means that no widget is set for that layout, and Open then does nothing.
    /// </summary>
    public Widget? GetLayout(LayoutType layoutType) => layoutType switch
    {
        LayoutType.DesktopLayout => m_layouts.Desktop,
        LayoutType.MobileLayout => m_layouts.Mobile,
        LayoutType.Auto => Application.WindowSize.X > Application.WindowSize.Y ? m_layouts.Desktop : m_layouts.Mobile,
        _ => null,
    };

    public void SetupListeners()
    {
        foreach (var record in m_elements)
        {
            record.Element.WriteBackTo(Announce);
            record.Element.SetListenersActive(true);
            record.Element.Interactable = true;
        }
    }

    public void StopListeners()
    {
        foreach (var record in m_elements)
        {
            record.Element.SetListenersActive(false);
            record.Element.Interactable = false;
            record.Element.RemoveAllListeners();
        }
    }

    public void SetupResponsiveElements()
    {
        // Starts from an empty list, so that calling this twice adds no element twice.
        StopResponsiveElements();
        foreach (var record in m_elements)
        {
            if (record.Element.IsResponsive)
                m_responsiveElements.Add(record.Element);
        }
    }

    public void StopResponsiveElements() => m_responsiveElements.Clear();

    public void CancelTasks()
    {
        // The fields are reset before Cancel, which may run waiting code at once; that code must
        // already find no current run.
        using var source = m_cancellationTokenSource;
        (m_cancellationTokenSource, m_wantsPass, m_wantsToOpen) = (null, false, false);
        source?.Cancel();
    }

    public void ResetDefaultSelectable()
    {
        if (FirstSelected is { } first)
            (Selection.First = first).Select();
    }

    public void DestroyChildren(Node parent) => m_elements.DestroyChildren(parent);

    public void CopyToClipboard() => Application.Clipboard = Json.Write(Describe(m_scriptableObject), indented: true);

    public void OnValueChanged(object value) => m_scriptableObject?.Changed(value);

    protected override void OnDisable() => CancelTasks();

    protected override void OnDestroy()
    {
        CancelTasks();
        LetGo();
    }

    /// <summary>The data as plain values, without its references to pictures, templates and widgets.</summary>
    private static object? Describe(object? value) => value switch
    {
        Enum => value.ToString(),
        string or bool or int or long or float => value,
        IList items => items.Cast<object?>().Select(Describe).ToArray(),
        null or ValueType or Sprite or Widget => null,
        _ => MenuField.AllOf(value.GetType()).ToDictionary(field => field.Name, field => Describe(field.GetValue(value))),
    };

    private void LetGo()
    {
        StopListeners();
        StopResponsiveElements();
        // The data object can outlive this component, and would otherwise go on calling its Close.
        m_scriptableObject?.OnMenuClosed -= Close;
        IsOpen = false;
    }

    private void MoveTo(Widget layout)
    {
        // When both layouts are the same widget, nothing has to move.
        if (m_layout is not null && m_layout != layout)
            m_elements.Move(m_layout, layout);
        m_layout = layout;
    }

    // What is asked for during a pass is done after it, so that no field gets two widgets.
    private void RequestPass()
    {
        // Set even while a run is active, since the loop in RunPasses reads it after each pass.
        m_wantsPass = true;
        if (m_cancellationTokenSource is null)
            RunPasses().Forget();
    }

    private async Task RunPasses()
    {
        using var source = m_cancellationTokenSource = new CancellationTokenSource();
        var token = source.Token;
        try
        {
            // Several requests during one pass lead to a single further pass, as they all set the
            // same flag.
            while (m_wantsPass && !token.IsCancellationRequested)
                await RunPass(token);
        }
        catch when (!token.IsCancellationRequested)
        {
            // Reached by failures but not by cancellation. Resetting the fields lets a later
            // request start a new run.
            CancelTasks();
            throw;
        }

        // A cancelled run must stop here, because CancelTasks has already reset the fields and a
        // newer run may own them.
        token.ThrowIfCancellationRequested();
        // Cleared before any handler of the opening runs, so that a Refresh from there starts a
        // new run and does not just set a flag that nobody reads.
        m_cancellationTokenSource = null;
        m_elements.ClearUnusedUIElements();
        SetupListeners();
        if (m_wantsToOpen)
            FinishOpening();
    }

    private ValueTask RunPass(CancellationToken token)
    {
        // Reset before building, so that a request made during the build is kept.
        m_wantsPass = false;
        // Keeps half-built widgets from reacting to the player, and strips reused ones before
        // SetupListeners attaches to them again.
        StopListeners();
        m_elements.BeginPass();
        return Builder.CreateUIElements(m_scriptableObject!, m_layout!, token);
    }

    private void FinishOpening()
    {
        SetupResponsiveElements();
        // Subscribed before the events below are raised, so that a handler can already ask the
        // menu to close.
        m_scriptableObject!.OnMenuClosed += Close;
        (IsOpen, HasBeenGenerated, m_wantsToOpen) = (true, true, false);
        // UIActiveState subscribes when it is enabled, so the node is activated before the event
        // is raised.
        Node.Active = true;
        OnStateChanged?.Invoke(true);
        m_scriptableObject.FinishedOpening();
    }

    /// <summary>What the widgets hang under in a wide window, and in a tall one. The two may be the same.</summary>
    public readonly record struct Layout(Widget? Desktop, Widget? Mobile);
}
