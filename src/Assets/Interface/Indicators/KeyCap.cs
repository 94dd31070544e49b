namespace Vorlan.Zelvo.Assets;

/// <summary>A key of the keyboard, or a button of the pad.</summary>
public sealed class KeyCap : Panel
{
    private readonly Text m_glyph = new("", new TextStyle(Font.ExtraBold, 16) { Color = Theme.Ink });
    private readonly InputPlayer? m_player;
    private readonly string m_action = "";

    public KeyCap(string glyph)
    {
        this.Raised(Color.Hex(0xEAF0FF));
        (Height, MinWidth, Radius, Border, Lip, CatchesPointer) = (30, 30, 8, 2, 4, false);
        (Flow, Padding, m_glyph.Value) = (Flow.Row, new Edges(8, 0, 8, 4), glyph);
        Children.Add(m_glyph);
    }

    /// <summary>Shows what the player would press for one of the <see cref="Controls"/>, on the device that they last used.</summary>
    public KeyCap(int player, string action) : this(Controls.Players[player].GlyphOf(action)) =>
        (m_player, m_action) = (Controls.Players[player], action);

    protected override void OnAnimate(float seconds)
    {
        if (m_player is not null)
        {
            m_glyph.Value = m_player.GlyphOf(m_action);
            Radius = m_player.LastActiveController is ControllerType.Joystick || !m_player.HasKeyboard ? ROUND : 8;
        }

        // At the size of a letter, a comma cannot be told from a full stop; low in the key, neither looks like an apostrophe or a bullet.
        (m_glyph.Scale, m_glyph.Offset) = m_glyph.Value is "," or "." ? (2, new Vector2(0, 4)) : (1, Vector2.Zero);
    }
}
