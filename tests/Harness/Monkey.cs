namespace Vorlan.Zelvo.Harness;

/// <summary>
/// Does to a headless game whatever a player or the machine could, and notes what breaks. The seed fixes its choices, but not when
/// the server's answers arrive, so each finding carries the last things done.
/// </summary>
public sealed partial class Monkey
{
    private const int TRAIL_LENGTH = 25;
    private const int MEAN_ACTS_BETWEEN_RETURNS = 80;

    private static readonly string[] s_texts =
        ["a", "IronJaw", "ABCDE", "   ", "0", "-1", "{0} \"'\\ <b>%s", "../../x", "Ærø 名前 🙂", "\ud83d", new('W', 300)];

    private static readonly Key[] s_keys =
    [
        Key.Escape, Key.Escape, Key.Enter, Key.Enter, Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Home, Key.Up, Key.Down, Key.Left,
        Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.J, Key.K, Key.P, Key.T, Key.Comma, Key.RightShift,
    ];

    private static readonly Vector2[] s_windowSizes = [new(1280, 720), new(1024, 768), new(1920, 1080), new(2560, 720), new(640, 960)];

    // The window system keeps a real window on the virtual display's 1920 x 1200.
    private static readonly Vector2[] s_realWindowSizes = [.. s_windowSizes.Where(size => size.X <= 1920 && size.Y <= 1200)];

    private readonly TestGame m_game;
    private readonly Random m_random;
    private readonly Func<string>[] m_acts;
    private readonly Queue<string> m_trail = [];
    private readonly Dictionary<string, int> m_clicks = [];
    private string[] m_lastLogged = [];

    public Monkey(TestGame game, int seed)
    {
        (m_game, m_random) = (game, new Random(seed));
        (int Weight, Func<string> Act)[] acts =
        [
            (90, ClickAControl), (10, ClickTwoControlsAtOnce), (8, ClickAnywhere), (6, Drag), (2, TurnTheWheel), (8, Type), (20, PressAKey),
            (5, HoldAKey), (3, PressAShortcut), (14, PressAPadButton), (6, TiltAStick), (1, UnplugAPad), (3, Resize), (2, Minimise),
            (2, LookElsewhere), (3, SwitchTheServer), (10, Idle), (3, SitOutTheMatch),
        ];
        m_acts = [.. acts.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
    }

    public List<string> Exceptions { get; } = [];

    /// <summary>Each time that a spinner never went, or that no way led back to the main menu.</summary>
    public List<string> DeadEnds { get; } = [];

    /// <summary>It stopped at a dead end from which no way led back to the main menu.</summary>
    public bool IsLost { get; private set; }

    /// <summary>The captions or names of the controls that it has pressed.</summary>
    public IReadOnlyCollection<string> Clicked => m_clicks.Keys;

    /// <summary>Ends on the main menu with the server running, unless it stops early at a dead end and is lost.</summary>
    public void Play(int acts)
    {
        for (var i = 0; i < acts && DeadEnds.Count == 0; i++)
        {
            Do(m_random.Next(MEAN_ACTS_BETWEEN_RETURNS) == 0 ? GoHome : Pick(m_acts));
            Do(Hesitate);
        }

        if (!m_game.IsServerRunning)
            m_game.StartServer();
        IsLost = DeadEnds.Count > 0 || !Do(GoHome);
    }

    /// <summary>
    /// Takes the caller's steps for an act of its own, whose exceptions and dead ends it notes with the trail that led there. After
    /// an exception or a dead end it looks for the way home, and is lost when there is none.
    /// </summary>
    /// <returns>Whether the steps came to their end.</returns>
    public bool Attempt(string act, Action steps)
    {
        var isDone = Do(() =>
        {
            steps();
            return act;
        });
        if (!isDone)
            IsLost = !Do(GoHome);
        return isDone;
    }

    /// <summary>
    /// Whatever the window's system can do to the game, once each, as acts like any other: a resize to 1024 x 768 and back,
    /// minimising, another program taking the focus, and a paste from a clipboard without text and from one with text.
    /// </summary>
    public void TryTheWindow()
    {
        Do(() => ResizeTo(new Vector2(1024, 768), andBack: true));
        Do(Minimise);
        Do(LookElsewhere);
        Do(() => Paste(Key.V, holdsText: false));
        Do(() => Paste(Key.V, holdsText: true));
    }

    private static string Describe(Control control) => control.GetInChildren<Text>() is { Value.Length: > 0 } caption
        ? $"{control.Name} {caption.Value}"
        : control.Name;

    /// <returns>Whether the act came to its end.</returns>
    private bool Do(Func<string> act)
    {
        var isDone = false;
        try
        {
            Note(act());
            isDone = true;
        }
        catch (TimeoutException timeout)
        {
            DeadEnds.Add(WithTrail(timeout.Message));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Exceptions.AddRange(m_game.LoggedExceptions.Distinct().Select(WithTrail));
        m_lastLogged = [.. m_lastLogged.Concat(m_game.Logged).TakeLast(TRAIL_LENGTH)];
        m_game.ForgetLog();
        return isDone;
    }

    private void Note(string act)
    {
        if (act.Length > 0)
            m_trail.Enqueue(act);
        if (m_trail.Count > TRAIL_LENGTH)
            m_trail.Dequeue();
    }

    private string WithTrail(string finding) => $"""
        {finding.Trim()}
        In [{Client.Instance?.CurrentStateType}] at time scale {Time.Scale}, with the server {(m_game.IsServerRunning ? "up" : "down")}
        Log: {string.Join("; ", m_lastLogged.Concat(m_game.Logged).TakeLast(TRAIL_LENGTH))}
        After: {string.Join("; ", m_trail)}
        """;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[m_random.Next(choices.Count)];

    private Vector2 AnyFraction() => new(m_random.NextSingle(), m_random.NextSingle());

    // Often not at all, to catch screens on their way in or out.
    private string Hesitate()
    {
        m_game.Step(Pick([0, 0, 1, 2, 4, 8]));
        return "";
    }

    /// <summary>The less worn of two, so that it gets to the rare screens.</summary>
    private Control? PickControl()
    {
        var controls = m_game.ControlsOnScreen;
        if (controls.Count == 0)
            return null;

        var control = new[] { Pick(controls), Pick(controls) }.MinBy(candidate => m_clicks.GetValueOrDefault(Describe(candidate)))!;
        m_clicks[Describe(control)] = m_clicks.GetValueOrDefault(Describe(control)) + 1;
        control.GetInParents<ScrollView>()?.Reveal(control);
        return control;
    }

    private string ClickAControl()
    {
        if (PickControl() is not { } control)
            return Idle();

        var caption = Describe(control);
        m_game.ClickAt(control.VisibleWindowArea.Center);
        return $"click [{caption}]";
    }

    private string ClickTwoControlsAtOnce()
    {
        if (PickControl() is not { } first)
            return Idle();

        var second = m_random.Next(2) == 0 ? first : PickControl()!;
        var (act, pointer) = ($"click [{Describe(first)}] with [{Describe(second)}]", Devices.Mouse.Position);
        foreach (var control in new[] { first, second })
        {
            Devices.Mouse.PostMove(control.VisibleWindowArea.Center);
            Devices.Mouse.Post(MouseButton.Left, held: true);
            Devices.Mouse.Post(MouseButton.Left, held: false);
        }

        m_game.Step(4);

        // A real window tells of the pointer only when it moves, so the game is told again where it stayed.
        if (m_game.HasRealWindow)
            Devices.Mouse.PostMove(pointer);
        return act;
    }

    private string ClickAnywhere()
    {
        var pixel = Vector2.Round(AnyFraction() * Application.WindowSize);
        m_game.ClickAt(pixel);
        return $"click at {pixel}";
    }

    private string Drag()
    {
        m_game.MoveMouse(AnyFraction() * Application.WindowSize);
        m_game.SetMouseButton(held: true);
        m_game.MoveMouse((AnyFraction() * 1.4f - new Vector2(0.2f)) * Application.WindowSize);
        m_game.SetMouseButton(held: false);
        return "drag";
    }

    private string TurnTheWheel()
    {
        Devices.Mouse.PostWheel(m_random.Next(-20, 20));
        return "wheel";
    }

    private string Type()
    {
        if (m_game.ControlsOnScreen.OfType<TextField>().LastOrDefault() is { } field)
            m_game.ClickAt(field.VisibleWindowArea.Center);
        var text = Pick(s_texts);
        m_game.Type(text);
        return $"type text {Array.IndexOf(s_texts, text)}";
    }

    private string PressAKey()
    {
        var key = m_random.Next(5) == 0 ? Pick(Enum.GetValues<Key>()) : Pick(s_keys);
        m_game.Press(key);
        return $"key {key}";
    }

    private string HoldAKey()
    {
        var key = Pick(s_keys);
        m_game.SetKey(key, held: true);
        var meanwhile = m_random.Next(2) == 0 ? Idle() : ClickAControl();
        m_game.SetKey(key, held: false);
        return $"hold {key} and {meanwhile}";
    }

    // Only a real window's clipboard is emptied, so that a headless run draws as it always has.
    private string PressAShortcut()
    {
        var key = Pick([Key.A, Key.C, Key.V, Key.R]);
        return Paste(key, holdsText: m_random.Next(2) == 0 ? true : m_game.HasRealWindow && m_random.Next(2) == 0 ? false : null);
    }

    /// <param name="holdsText">Whether the clipboard is given text or emptied first, or else left as it is.</param>
    private string Paste(Key key, bool? holdsText)
    {
        if (m_game.HasRealWindow && key == Key.V && m_game.ControlsOnScreen.OfType<TextField>().LastOrDefault() is { } field)
            m_game.ClickAt(field.VisibleWindowArea.Center);
        if (holdsText == true)
            Application.Clipboard = $"{Pick(s_texts)}\n{Pick(s_texts)}";
        else if (holdsText == false)
            m_game.EmptyClipboard();
        m_game.SetKey(Key.LeftControl, held: true);
        m_game.Press(key);
        m_game.SetKey(Key.LeftControl, held: false);
        return $"Ctrl+{key}";
    }

    private string PressAPadButton()
    {
        var (button, pad) = (Pick(Enum.GetValues<PadButton>()), Pick([0, 0, 0, 1, 2, 3]));
        m_game.Press(button, pad);
        return $"pad {pad} {button}";
    }

    private string TiltAStick()
    {
        var pad = m_random.Next(Devices.PAD_COUNT);
        m_game.Tilt(pad, AnyFraction() * 2 - Vector2.One, m_random.NextSingle());
        return $"stick {pad}";
    }

    private string UnplugAPad()
    {
        var pad = m_random.Next(Devices.PAD_COUNT);
        Devices.Pads[pad].PostConnected(false);
        return $"unplug {pad}";
    }

    // A real window is never smaller than its least size, and it goes back to the usual size half of the time.
    private string Resize()
    {
        if (m_game.HasRealWindow)
            return ResizeTo(Pick(s_realWindowSizes), andBack: m_random.Next(2) == 0);

        var window = (HeadlessWindow)m_game.Host.Window;
        window.Size = m_random.Next(4) == 0 ? Vector2.Round(AnyFraction() * 400) + Vector2.One : Pick(s_windowSizes);
        m_game.Step(2);
        var act = $"resize to {window.Size}";
        if (!s_windowSizes.Contains(window.Size))
            window.Size = s_windowSizes[0];
        return act;
    }

    private string ResizeTo(Vector2 size, bool andBack)
    {
        m_game.Resize((int)size.X, (int)size.Y);
        if (andBack)
            m_game.Resize((int)s_windowSizes[0].X, (int)s_windowSizes[0].Y);
        return $"resize to {size}{(andBack ? " and back" : "")}";
    }

    private string Minimise()
    {
        m_game.SetMinimised(true);
        Idle();
        m_game.SetMinimised(false);
        return "minimise";
    }

    private string LookElsewhere()
    {
        m_game.SetFocused(false);
        Idle();
        m_game.SetFocused(true);
        return "lose the focus";
    }

    // The server is up for three quarters of the time.
    private string SwitchTheServer()
    {
        if (!m_game.IsServerRunning)
        {
            m_game.StartServer();
            return "start the server";
        }

        if (m_random.Next(3) > 0)
            return "";

        m_game.StopServer();
        return "stop the server";
    }

    private string Idle()
    {
        m_game.PlayFor(0.1f + 2 * m_random.NextSingle());
        return "idle";
    }

    private string SitOutTheMatch()
    {
        for (var second = 0; second < 90 && m_game.IsInBattle && Time.Scale > 0; second++)
            m_game.PlayFor(1);
        return "sit out";
    }
}
