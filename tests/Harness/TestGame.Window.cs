using System.Diagnostics;
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.Harness;

// Software drawing is slow, so a real window draws only for a picture or to receive input, unless it is told otherwise.
public sealed partial class TestGame
{
    private const string TITLE = "Zelvo under test";

    public bool DrawsEveryFrame { get; set; }

    private RaylibWindow? RealWindow => Host.Window as RaylibWindow;

    /// <summary>Saves the window as artifacts/shots/NAME.png. Headless it does nothing, so one story serves both.</summary>
    public void Shot(string name) => RealWindow?.SaveScreenshot(Repository.Shot($"{name}.png"));

    public void Resize(int width, int height)
    {
        if (Host.Window is HeadlessWindow headless)
            headless.Size = new Vector2(width, height);
        RealWindow?.Resize(width, height);
        DrawUntil(() => Application.WindowSize == new Vector2(width, height));
        Step(2);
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

    public override void MoveMouse(Vector2 pixel)
    {
        pixel = Vector2.Round(pixel);
        if (RealWindow is null)
            base.MoveMouse(pixel);
        else
            Send(() => Devices.Mouse.Position == pixel, "mousemove", $"{pixel.X}", $"{pixel.Y}");
    }

    public override void Type(string text)
    {
        var typed = "";
        if (RealWindow is null)
            base.Type(text);
        else
            Send(() => (typed += Devices.Keyboard.TypedText).EndsWith(text), "type", "--", text);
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
        // By key code, since for the symbol xdotool presses the left Shift as well.
        Key.RightShift => "62",
        _ => key.ToString(),
    };

    private void Send(Func<bool> hasArrived, params string[] command)
    {
        VirtualDisplay.Xdotool(command);
        DrawUntil(hasArrived);
    }

    // The window collects its events when it presents a frame.
    private void DrawUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The window did not answer");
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
