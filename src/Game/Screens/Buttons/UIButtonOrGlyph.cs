namespace Vorlan.Zelvo;

/// <summary>Shows a controller glyph on a button when the second player has something to press it with.</summary>
public sealed class UIButtonOrGlyph : UIObject
{
    public required Node _glyphParent;
    public required Graphic _buttonImage;

    public void UpdateDisplay()
    {
        _glyphParent.Active = Controls.Players[1] is { HasJoystick: true } or { HasKeyboard: true };
        _buttonImage.Enabled = true;
    }

    protected override void OnEnable() => UpdateDisplay();
}
