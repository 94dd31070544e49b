using System.Diagnostics;
using System.Text;
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.Harness;

// Software drawing is slow, so a real window draws only for a picture or to receive input, unless it is told otherwise.
public sealed partial class TestGame
{
    public const string TITLE = "Zelvo under test";

    public bool DrawsEveryFrame { get; set; }

    private RaylibWindow? RealWindow => Host.Window as RaylibWindow;

    /// <summary>Saves the window as artifacts/shots/NAME.png. Headless it does nothing, so one story serves both.</summary>
    public void Shot(string name) => RealWindow?.SaveScreenshot(Repository.Shot($"{name}.png"));

    public void Resize(int width, int height)
    {
        if (Host.Window is HeadlessWindow headless)
            headless.Size = new Vector2(width, height);
        RealWindow?.Resize(width, height);
        DrawUntil(() => Application.WindowSize == new Vector2(width, height), $"a resize to {width} x {height}");
        Step(2);
    }

    public bool HasRealWindow => RealWindow is not null;

    /// <summary>Leaves nothing to paste: on a real display the clipboard then has no owner, and the window library says so.</summary>
    public void EmptyClipboard()
    {
        if (RealWindow is null)
            Application.Clipboard = "";
        else
            VirtualDisplay.EmptyClipboard();
    }

    /// <summary>A headless window changes at once; a real one is drawn until it has.</summary>
    public void SetFocused(bool isFocused)
    {
        if (Host.Window is HeadlessWindow headless)
        {
            headless.IsFocused = isFocused;
            return;
        }

        if (isFocused)
            VirtualDisplay.Xdotool("search", "--name", $"^{TITLE}$", "windowfocus");
        else
            VirtualDisplay.TakeFocus();
        DrawUntil(() => Host.Window.IsFocused == isFocused, isFocused ? "the focus" : "the loss of the focus");
    }

    /// <summary>A minimised window has lost the focus too, and a restored one has it back.</summary>
    public void SetMinimised(bool isMinimised)
    {
        if (Host.Window is HeadlessWindow headless)
        {
            (headless.IsMinimised, headless.IsFocused) = (isMinimised, !isMinimised);
            return;
        }

        VirtualDisplay.SetMinimised(TITLE, isMinimised);
        DrawUntil(() => Host.Window.IsMinimised == isMinimised, isMinimised ? "minimising" : "restoring");
        if (!isMinimised)
            SetFocused(true);
    }

    public override void SetKey(Key key, bool held)
    {
        if (RealWindow is null)
            base.SetKey(key, held);
        else
            Send(() => Devices.Keyboard.IsHeld(key) == held, held ? "keydown" : "keyup", KeySymbol(key));
    }

    public override void SetMouseButton(bool held)
    {
        if (RealWindow is null)
            base.SetMouseButton(held);
        else
            Send(() => Devices.Mouse.IsHeld(MouseButton.Left) == held, held ? "mousedown" : "mouseup", "1");
    }

    /// <summary>
    /// A real pointer stops at the edges of the virtual display, on which the window stands at the top left. The window library
    /// takes a pointer on the window's very corner for the echo of a move of its own and never tells of it, so it goes one pixel
    /// to the right of that corner instead.
    /// </summary>
    public override void MoveMouse(Vector2 pixel)
    {
        pixel = Vector2.Round(RealWindow is null ? pixel : Vector2.Clamp(pixel, Vector2.Zero, new Vector2(1919, 1199)));
        if (RealWindow is null)
        {
            base.MoveMouse(pixel);
            return;
        }

        if (pixel == Vector2.Zero)
            pixel = Vector2.UnitX;
        Send(() => Devices.Mouse.Position == pixel, "mousemove", $"{pixel.X}", $"{pixel.Y}");
    }

    /// <summary>
    /// A real window takes at most 16 letters in a frame, so a long text goes in pieces. Letters beyond ASCII depend on the display's
    /// keyboard map, so for them it only waits for a frame.
    /// </summary>
    public override void Type(string text)
    {
        const int LETTERS_IN_A_FRAME = 16;
        if (RealWindow is null)
        {
            base.Type(text);
            return;
        }

        foreach (var piece in text.Chunk(LETTERS_IN_A_FRAME).Select(chunk => new string(chunk)))
        {
            var typed = "";
            Send(() => !Ascii.IsValid(piece) || (typed += Devices.Keyboard.TypedText).EndsWith(piece), "type", "--", piece);
        }
    }

    protected override void RunFrame(float seconds)
    {
        if (DrawsEveryFrame)
            Host.Step(seconds);
        else
            Host.Update(seconds);
    }

    private static RaylibWindow OpenWindow()
    {
        VirtualDisplay.Use();
        // The window learns where the pointer is only when it moves.
        VirtualDisplay.Xdotool("mousemove", "1919", "1199");
        var window = new RaylibWindow(TITLE);
        VirtualDisplay.Xdotool("search", "--sync", "--name", TITLE, "windowmove", "0", "0", "windowfocus");
        return window;
    }

    private static string KeySymbol(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        <= Key.Z or Key.Space or Key.Comma or Key.Period or Key.Slash => key.ToString().ToLowerInvariant(),
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.LeftShift => "Shift_L",
        Key.LeftControl => "Control_L",
        // By key code, since for the symbol xdotool presses the left Shift as well, and the display's keyboard map names the rest
        // otherwise.
        Key.RightShift => "62",
        Key.RightControl => "105",
        Key.LeftAlt => "64",
        Key.RightAlt => "108",
        Key.LeftSuper => "133",
        Key.RightSuper => "134",
        _ => key.ToString(),
    };

    private void Send(Func<bool> hasArrived, params string[] command)
    {
        VirtualDisplay.Xdotool(command);
        DrawUntil(hasArrived, $"xdotool {string.Join(' ', command)}");
    }

    // The window collects its events when it presents a frame.
    private void DrawUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"The window did not answer {what}");
            if (!DrawsEveryFrame)
            {
                Host.Window.Present();
                Host.Window.PollInput();
            }

            Step();
        }
        while (!condition());
    }
}
