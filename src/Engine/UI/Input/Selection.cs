namespace Vorlan.Engine.UI;

/// <summary>
/// Works the controls without a mouse: arrows, stick or direction pad move, Enter or A presses, Escape or B backs out.
/// Only what the pointer could reach can be selected, so whatever covers the screen is modal by itself.
/// </summary>
public static class Selection
{
    private const float STICK_THRESHOLD = 0.6f;
    private const double REPEAT_INTERVAL = 0.12;

    /// <summary>How much more a step to the side counts than one straight ahead.</summary>
    private const float SIDEWAYS_COST = 3;

    /// <summary>How long a screen has to slide into place before a pad's selection moves onto it.</summary>
    private const double SETTLING_SECONDS = 0.3;

    /// <summary>The controls that keys or a pad have pressed, the latest last: the places to come back to.</summary>
    private static readonly List<Control> s_pressed = [];

    /// <summary>The modal widgets that came up, the front one last, each with the selection that it found.</summary>
    private static readonly List<(Widget Modal, Control? Found)> s_modals = [];

    /// <summary>As the player had it before this frame's presses, and what they and the components opened.</summary>
    private static Control? s_settled;

    private static Control? s_current;
    private static double s_settledAt;
    private static Repeater s_repeater;
    private static Vector2 s_heldDirection;

    public static Control? Current => s_current is { IsShown: true } ? s_current : null;

    /// <summary>Where the selection starts when there is none.</summary>
    public static Control? First { get; set; }

    /// <summary>The selection is marked only for a player who last used keys or a pad.</summary>
    public static bool IsMarked => Devices.LastButtonsUsedAt > Devices.Mouse.LastUsedAt;

    public static bool IsTyping => Current is TextField { AcceptsInput: true };

    /// <summary>Selecting what is selected does nothing.</summary>
    public static void Select(Control? control)
    {
        if (control == s_current)
            return;

        var former = s_current.OrNull();
        s_current = control;
        former?.Deselected?.Invoke();
        control?.Selected?.Invoke();
    }

    internal static void Update()
    {
        FollowModals();
        s_settled = s_current;
        if (Current is TextField { AcceptsInput: true } field)
            field.ReadKeys();

        var direction = HeldDirection();
        if (direction != s_heldDirection)
            (s_heldDirection, s_repeater) = (direction, default);

        if (s_repeater.Fires(direction != Vector2.Zero, REPEAT_INTERVAL))
            Move(direction);
        else if (WasPressed(Key.Enter, PadButton.A))
            Submit();
        else if (WasPressed(Key.Escape, PadButton.B))
            Cancel();
        else
            FollowScreens();
    }

    internal static void Reset()
    {
        (s_current, First, s_repeater, s_heldDirection, s_settledAt, s_settled) = (null, null, default, default, 0, null);
        s_pressed.Clear();
        s_modals.Clear();
    }

    /// <summary>A modal widget that comes up takes the selection, and one that goes gives back what it found.</summary>
    private static void FollowModals()
    {
        var front = Modality.Front;
        var (hasClosed, found) = (false, (Control?)null);
        while (s_modals is [.., var (modal, before)] && modal != front && !Modality.IsUp(modal))
        {
            (hasClosed, found) = (true, before);
            s_modals.RemoveAt(s_modals.Count - 1);
        }

        if (front is not null && !s_modals.Exists(entry => entry.Modal == front))
        {
            s_modals.Add((front, s_settled));
            if (s_current?.IsWithin(front) != true)
                Select(null);
        }
        else if (hasClosed)
        {
            Select(found is { IsDestroyed: false, IsShown: true } ? found : null);
        }
    }

    /// <summary>A pad has no pointer, so its player must always see where a press would land.</summary>
    private static void FollowScreens()
    {
        var isLost = IsMarked && Devices.LastButtonsUsedAt > Devices.Keyboard.LastUsedAt && Current is not { IsReachable: true };
        if (isLost && Time.UnscaledNow < s_settledAt)
            return;

        s_settledAt = Time.UnscaledNow + SETTLING_SECONDS;
        if (isLost)
            Reveal(Start());
    }

    private static void Move(Vector2 direction)
    {
        if (Current is not { IsReachable: true } current)
            Reveal(Start());
        else if (!current.AcceptsInput || !current.TryNudge(direction))
            Reveal(Neighbour(current, direction));
    }

    private static void Submit()
    {
        var control = Current is { IsNavigable: true, IsReachable: true, AcceptsInput: true } current ? current : Default();
        if (control is null)
        {
            Reveal(Start());
            return;
        }

        s_pressed.RemoveAll(former => former == control || former.IsDestroyed);
        s_pressed.Add(control);
        Devices.ClaimPresses();
        control.Submit();
    }

    private static void Cancel()
    {
        if (Usable().OfType<PushButton>().LastOrDefault(button => button.IsCancel && button.IsReachable) is not { } button)
            return;

        Devices.ClaimPresses();
        button.Submit();
    }

    private static void Reveal(Control? control)
    {
        if (control is null)
            return;

        Select(control);
        control.GetInParents<ScrollView>()?.Reveal(control);
    }

    private static PushButton? Default() => Usable().OfType<PushButton>().LastOrDefault(button => button.IsDefault && button.IsReachable);

    private static Control? LastPressed() => s_pressed.FindLast(control =>
        control is { IsDestroyed: false, AcceptsInput: true, IsNavigable: true, IsReachable: true } and not PushButton { IsCancel: true });

    private static Control? Start() => LastPressed() ?? Default()
        ?? (Candidates().Contains(First) ? First : Candidates().MinBy(control => control is PushButton { IsCancel: true }));

    private static Control? Neighbour(Control from, Vector2 direction)
    {
        var (origin, heading) = (from.WindowArea, direction with { Y = -direction.Y });
        return Candidates().Where(control => control != from && IsAhead(control.WindowArea)).MinBy(control => Cost(control.WindowArea));

        bool IsAhead(Area area) => Vector2.Dot(area.Center - origin.Center, heading) > Vector2.Dot(origin.Size, Vector2.Abs(heading)) / 2;

        float Cost(Area area)
        {
            var gap = Vector2.Max(Vector2.Zero, -origin.Intersect(area).Size);
            var weights = Vector2.Lerp(new Vector2(SIDEWAYS_COST), Vector2.One, Vector2.Abs(heading));
            return Vector2.Dot(gap, weights) + Vector2.Distance(area.Center, origin.Center) / 10;
        }
    }

    private static IEnumerable<Control> Candidates() => Usable().Where(control => control.IsNavigable && control.IsReachable);

    private static IEnumerable<Control> Usable() => Canvas.All.SelectMany(canvas => canvas.GetAllInChildren<Control>())
        .Where(control => control is { IsShown: true, AcceptsInput: true });

    private static bool WasPressed(Key key, PadButton button)
    {
        var pressed = Devices.Keyboard.WasPressed(key);
        for (var i = 0; i < Devices.PAD_COUNT; i++)
            pressed |= Devices.Pads[i].WasPressed(button);
        return pressed;
    }

    private static Vector2 HeldDirection()
    {
        var held = Devices.Keyboard.Direction(Key.Left, Key.Right, Key.Down, Key.Up) * new Vector2(IsTyping ? 0 : 1, 1);
        for (var i = 0; i < Devices.PAD_COUNT; i++)
            held += Devices.Pads[i].LeftStick + Devices.Pads[i].Direction(PadButton.Left, PadButton.Right, PadButton.Down, PadButton.Up);

        if (held.Length() < STICK_THRESHOLD)
            return Vector2.Zero;
        return MathF.Abs(held.X) > MathF.Abs(held.Y) ? new Vector2(MathF.Sign(held.X), 0) : new Vector2(0, MathF.Sign(held.Y));
    }
}
