/*
 * Each call hands its input over and then runs at least one frame, so a test can look at the
 * outcome straight after. Press for keys and ClickAt go through the virtual methods, so an
 * override reroutes them too, whereas a pad button is posted straight to its device.
 */
namespace Vorlan.Testing;

// What a player's hands do. Here it is posted to the devices; on a real window it arrives through the display.
public partial class TestHost
{
    public virtual void SetKey(Key key, bool held)
    {
        Devices.Keyboard.Post(key, held);
        Step();
    }

    public virtual void SetMouseButton(bool held)
    {
        Devices.Mouse.Post(MouseButton.Left, held);
        Step();
    }

    public virtual void MoveMouse(Vector2 pixel)
    {
        Devices.Mouse.PostMove(pixel);
        Step();
    }

    public virtual void Type(string text)
    {
        Devices.Keyboard.PostText(text);
        Step();
    }

    public void Press(Key key)
    {
        SetKey(key, held: true);
        SetKey(key, held: false);
    }

    public void Press(PadButton button, int pad = 0)
    {
        if (!Devices.Pads[pad].IsConnected)
            Devices.Pads[pad].PostConnected(true);
        // The connection gets a frame before the button is touched.
        Step();
        // Down and up reach the pad with no frame between them.
        Devices.Pads[pad].Post(button, held: true);
        Devices.Pads[pad].Post(button, held: false);
        Step(2);
    }

    public void ClickAt(Vector2 pixel)
    {
        MoveMouse(pixel);
        SetMouseButton(held: true);
        SetMouseButton(held: false);
    }
}
