namespace Vorlan.Engine;

/// <summary>Keys for playing, and characters for writing.</summary>
public sealed class Keyboard : ButtonSet<Key>
{
    /// <summary>The printable characters typed in this frame.</summary>
    public string TypedText { get; private set; } = "";

    public void PostText(string text) => Devices.Enqueue(() =>
    {
        TypedText += text;
        return true;
    });

    internal override void BeginFrame()
    {
        base.BeginFrame();
        TypedText = "";
    }
}
