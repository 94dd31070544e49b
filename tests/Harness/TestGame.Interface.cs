namespace Vorlan.Zelvo.Harness;

// A test sees and reaches only what a player could: a widget that is faded out, off screen or covered is not there.
public sealed partial class TestGame
{
    private const float FAINTEST_VISIBLE = 0.05f;

    /// <summary>Pixels from the line to the top of a capital.</summary>
    private const float SMALLEST_LEGIBLE = 9;

    /// <summary>The sizes that the game is made for, the smallest first.</summary>
    private static readonly (int Width, int Height)[] s_usualSizes = [(800, 581), (800, 450), (1024, 768), (2560, 1080), (1280, 720)];

    /// <summary>The texts that can be read, from the back to the front. Those under a pop-up's veil are not among them.</summary>
    public IReadOnlyList<string> TextsOnScreen => [.. ReadableTexts().Select(text => text.Value)];

    public IReadOnlyList<Control> ControlsOnScreen =>
        [.. ShownWidgets().OfType<Control>().Where(control => control is { AcceptsInput: true, IsReachable: true })];

    /// <summary>
    /// One line for each text that ends in an ellipsis, crosses the window's edge or lies on another, and for each control that the
    /// window's edge cuts.
    /// </summary>
    public IReadOnlyList<string> LayoutProblems
    {
        get
        {
            var (texts, window) = (ReadableTexts().ToArray(), Area.Of(Application.WindowSize));
            return
            [
                .. texts.Where(text => text.IsCutOff && text.Parent?.Parent is not TextField).Select(text => $"[{text.Value}] is cut off"),
                .. texts.Where(text => CrossesEdge(text, window)).Select(text => $"[{text.Value}] is off screen"),
                .. ShownWidgets().OfType<Control>().Where(control => control.AcceptsInput && IsCutByEdge(control, window))
                    .Select(control => $"[{control.Name}] is cut by the edge"),
                .. ShownWidgets().OfType<Panel>().Where(panel => IsCutOnOneSide(panel, window))
                    .Select(panel => $"[{panel.Name ?? panel.GetType().Name}] is cut by the edge"),
                .. texts.SelectMany((text, i) => texts[..i].Where(other => Overlap(text, other))
                    .Select(other => $"[{text.Value}] lies on [{other.Value}]")),
            ];
        }
    }

    /// <summary>One line for each text whose capitals are shorter than can be read at a glance, 9 pixels.</summary>
    public IReadOnlyList<string> SmallTexts =>
    [
        .. ReadableTexts().Where(text => text.LetterHeight < SMALLEST_LEGIBLE - 0.01f && !IsFleeting(text))
            .Select(text => $"[{text.Value}] is {text.LetterHeight:0.0} px tall"),
    ];

    /// <summary>Whether a text on screen contains that one.</summary>
    public bool Sees(string text) => ReadableTexts().Any(shown => shown.Value.Contains(text));

    public bool Sees<T>() where T : Widget
    {
        var widgets = ShownWidgets().ToList();
        return widgets.OfType<T>().Any(widget => widget.VisibleWindowArea is { IsEmpty: false } area
            && (Canvas.WidgetAt(area.Center) is not { } cover || widgets.IndexOf(cover) <= widgets.IndexOf(widget)));
    }

    public void PlayUntilSees(string text, float seconds = 60) => Await(() => Sees(text), seconds, $"[{text}] is on screen");

    /// <summary>
    /// Plays until the pointer can reach a widget with that text (in any case) or that name, and hands back its control if it has one.
    /// </summary>
    public Widget FindWidget(string textOrName, float seconds = 10)
    {
        Widget? found = null;
        Await(() => (found = Reachable(textOrName)) is not null, seconds, $"[{textOrName}] can be clicked");
        return found!;
    }

    /// <summary>Clicks with the real pointer, once the widget is interactable and has come to rest. It scrolls there if need be.</summary>
    public void Click(string textOrName, float seconds = 10) => Click(FindWidget(textOrName, seconds));

    public void ClickThrough(params string[] buttons)
    {
        foreach (var button in buttons)
            Click(button);
    }

    public void Click(Widget widget)
    {
        widget.GetInParents<ScrollView>()?.Reveal(widget);
        var (area, deadline) = (default(Area), Time.UnscaledNow + 1);
        for (; area != widget.WindowArea && Time.UnscaledNow < deadline; Step())
            area = widget.WindowArea;
        ClickAt(widget.VisibleWindowArea.Center);
    }

    /// <summary>Drags between two points of a widget, given in fractions from its top left corner.</summary>
    public void Drag(Widget widget, Vector2 from, Vector2 to)
    {
        var area = widget.WindowArea;
        MoveMouse(area.At(from));
        SetMouseButton(true);
        Step();
        MoveMouse(area.At(to));
        Step();
        SetMouseButton(false);
        Step();
    }

    /// <summary>Lets the screen settle, takes NAME.png, and fails on any of the <see cref="LayoutProblems"/>.</summary>
    public void Look(string name, float after = 0.5f)
    {
        PlayFor(after);
        Shot(name);
        if (LayoutProblems is [_, ..] problems)
            throw new InvalidOperationException($"{name}: {string.Join('\n', problems)}");
    }

    /// <summary>
    /// Takes NAME-WxH.png at the sizes that the game is made for, and fails on any of the <see cref="LayoutProblems"/>, or of the
    /// <see cref="SmallTexts"/> at the smallest size.
    /// </summary>
    public void CheckLayout(string name)
    {
        var problems = new List<string>();
        PlayFor(0.6f);
        foreach (var (width, height) in s_usualSizes)
        {
            Resize(width, height);
            Shot($"{name}-{width}x{height}");
            var small = (width, height) == s_usualSizes[0] ? SmallTexts : [];
            problems.AddRange(LayoutProblems.Concat(small).Select(problem => $"{name} at {width} x {height}: {problem}"));
        }

        if (problems.Count > 0)
            throw new InvalidOperationException(string.Join('\n', problems));
    }

    /// <summary>In the order they are drawn, so the front modal widget last on its canvas.</summary>
    private static IEnumerable<Widget> ShownWidgets() => Canvas.All
        .SelectMany(canvas => canvas.GetAllInChildren<Widget>().Where(widget => widget.Canvas == canvas)
            .OrderBy(widget => Canvas.Modal is { } modal && widget.IsWithin(modal)))
        .Where(widget => widget.IsShown && AlphaOf(widget) > FAINTEST_VISIBLE);

    private static IEnumerable<Text> ReadableTexts()
    {
        var widgets = ShownWidgets().ToList();
        return widgets.OfType<Text>().Where(text => text is { Enabled: true, Value.Length: > 0 }
            && text.InkArea.Intersect(text.VisibleWindowArea) is { IsEmpty: false } area
            && (Canvas.WidgetAt(area.Center) is not { } cover || widgets.IndexOf(cover) < widgets.IndexOf(text)
                || IsSeeThrough(cover, text)));
    }

    private static bool IsSeeThrough(Widget cover, Text text) =>
        cover.IsWithin(text.GetInParents<Control>() ?? (Node)text) || !IsPainted(cover, over: text);

    // A clear widget may lie on a page that hides the text.
    private static bool IsPainted(Widget cover, Text over) => !over.IsWithin(cover)
        && (cover is Graphic { Enabled: true, Color.A: > 0 } || (cover.Parent is Widget parent && IsPainted(parent, over)));

    internal static Widget? Reachable(string textOrName) => ShownWidgets()
        .Where(widget => widget.Name == textOrName
            || (widget is Text { Enabled: true } text && text.Value.Equals(textOrName, StringComparison.OrdinalIgnoreCase)))
        .Select(widget => widget.GetInParents<Control>() ?? (widget is Text ? null : widget.GetInChildren<Control>()) ?? widget)
        .LastOrDefault(widget => widget is Control control
            ? control is { AcceptsInput: true, IsReachable: true }
            : widget is not Text && (Canvas.WidgetAt(widget.WindowArea.Center)?.IsWithin(widget) ?? false));

    private static float AlphaOf(Widget widget) =>
        widget.Alpha * (widget is not Canvas && widget.Parent is Widget parent ? AlphaOf(parent) : 1);

    // A list that scrolls may hide part of a text on purpose, short of the window's edge; a page as large as the window does not.
    // What follows a hero about leaves the screen with them.
    private static bool CrossesEdge(Text text, Area window) => !window.Grow(1).Contains(text.InkArea)
        && !window.Grow(-1).Contains(text.InkArea.Intersect(text.VisibleWindowArea)) && text.GetInParents<WorldPin>() is null;

    // A control that scrolls into view or follows a hero about may stand partly outside the window for a while, and one on a
    // page beside the window, in a strip that slides, wholly; one in a row that the window shows and cuts is out of reach.
    private static bool IsCutByEdge(Control control, Area window) => !window.Grow(1).Contains(control.WindowArea)
        && control.Parent is Widget { VisibleWindowArea: var shown } && !shown.Grow(-1).IsEmpty
        && control.GetInParents<ScrollView>() is null && control.GetInParents<WorldPin>() is null;

    // A bar along an edge runs past the window's ends on purpose, and a backdrop past all four; a panel that holds something and
    // passes one side of the window and not the other, and is no bar across it, is cut. A page beside the window, in a strip
    // that slides, may touch its edge.
    private static bool IsCutOnOneSide(Panel panel, Area window)
    {
        if (!panel.Children.OfType<Widget>().Any() || panel.VisibleWindowArea.Grow(-1).IsEmpty
            || panel.GetInParents<ScrollView>() is not null || panel.GetInParents<WorldPin>() is not null)
            return false;

        var (area, edge) = (panel.WindowArea, window.Grow(1));
        var (left, right, below, above) = (area.Min.X < edge.Min.X, area.Max.X > edge.Max.X, area.Min.Y < edge.Min.Y, area.Max.Y > edge.Max.Y);
        return (left != right && !(below && above)) || (below != above && !(left && right));
    }

    // A number of damage or score pops up from nothing and shrinks away.
    private static bool IsFleeting(Text text) =>
        text.GetInParents<HeroVisualHealthAdjustmentCanvas>() is not null || text.GetInParents<HeroVisualScoreEvent>() is not null;

    // What follows the heroes about may well cross anything.
    private static bool Overlap(Text text, Text other) => text.Value != other.Value
        && text.GetInParents<WorldPin>() is null && other.GetInParents<WorldPin>() is null
        && !text.InkArea.Intersect(text.VisibleWindowArea).Intersect(other.InkArea).Intersect(other.VisibleWindowArea).Grow(-1).IsEmpty;

    internal void Await(Func<bool> condition, float seconds, string what)
    {
        try
        {
            PlayUntil(condition, seconds, what);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message.TrimEnd()}\nOn screen: {string.Join(" | ", TextsOnScreen)}");
        }
    }
}
