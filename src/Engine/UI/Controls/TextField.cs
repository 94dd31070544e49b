/*
 * A single-line editor whose text lives in Written, with a caret index and an all-selected flag
 * beside it. ReadKeys turns typed text, shortcuts and held editing keys into calls to Insert, Edit
 * and Replace. Player edits end in Replace, which raises Changed, whereas setting Value from code
 * stays silent. OnAnimate then scrolls the text and shapes the caret from that state.
 */
using System.Text;

namespace Vorlan.Engine.UI;

public enum TextContent
{
    Standard,
    DecimalNumber,

    /// <summary>Takes anything, like <see cref="Standard"/>; its owner judges the text.</summary>
    Custom,
}

/// <summary>
/// One line for the player to write in while it is selected. Control with A, C, X and V selects all, copies, cuts and pastes.
/// </summary>
public class TextField : Control
{
    private const double REPEAT_INTERVAL = 0.04;

    private static readonly Key[] s_editingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    /// <summary>
    /// Paired by index with s_editingKeys, so each key keeps its own repeat timing.
    /// </summary>
    private readonly Repeater[] m_repeaters = new Repeater[s_editingKeys.Length];
    private readonly Widget m_line = new() { Clips = true };
    private readonly Panel m_caret = new() { Anchor = Anchor.Left, Width = 2, CatchesPointer = false };
    /// <summary>
    /// Counts UTF-16 units into Value, not visible characters.
    /// </summary>
    private int m_position;
    private bool m_isAllSelected;
    private double m_editedAt;

    public TextField()
    {
        (Height, Swell, Padding) = (56, 0, (14, 0));
        Children.Add(m_line);
        m_line.Children.Add([Placeholder, m_caret, Written]);
        PointerPressed += PlaceCaret;
    }

    public Text Written { get; } = new() { Anchor = Anchor.Left, Align = Alignment.Left, SmallestScale = 1, Margin = new(Left: 3) };

    public Text Placeholder { get; } = new() { Anchor = Anchor.Left, Margin = new(Left: 6) };

    public string Value
    {
        get => Written.Value;
        set
        {
            // Setting the same text again leaves the caret and selection alone; new text puts the
            // caret at its end.
            if (value != Written.Value)
                (Written.Value, m_position, m_isAllSelected) = (value, value.Length, false);
        }
    }

    public TextContent Content { get; set; }

    public int MaxLength { get; set; } = 200;

    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>
    /// Steps over a surrogate pair as one: behind an emoji at the start, position 2 gives 0. At
    /// position 0 it stays 0.
    /// </summary>
    private int Previous => m_position - (m_position > 1 && char.IsLowSurrogate(Value[m_position - 1]) ? 2 : Math.Min(1, m_position));

    private int Next => Math.Min(Value.Length, m_position + (m_position < Value.Length && char.IsHighSurrogate(Value[m_position]) ? 2 : 1));

    protected override void OnActivated()
    {
        // A mouse click activates the control too, but there it only places the caret, so a
        // just-released left button does not submit.
        if (!Devices.Mouse.WasReleased(MouseButton.Left))
            Submitted?.Invoke(Value);
    }

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        var caret = Written.WidthOf(Value.AsSpan(0, m_position));
        Written.Width = Written.WidthOf(Value);
        Written.Offset = new Vector2(IsSelected ? MathF.Min(0, m_line.Box.Size.X - caret - 8) : 0, 0);
        Placeholder.Enabled = Value.Length == 0;
        // Lit for the first 0.6 of each second since the last caret move, so it stays visible
        // while the player types.
        m_caret.Enabled = IsSelected && AcceptsInput && (m_isAllSelected || (Time.UnscaledNow - m_editedAt) % 1 < 0.6);
        // The caret doubles as the highlight: with all selected it stretches over the whole text
        // and turns faint.
        m_caret.Size = new Vector2(m_isAllSelected ? Written.Width : 2, Written.FontSize * 1.15f);
        m_caret.Color = Written.Color.WithAlpha(m_isAllSelected ? 0.3f : 1);
        m_caret.Offset = Written.Offset + new Vector2(Written.Margin.Left + (m_isAllSelected ? 0 : caret), 0);
    }

    internal void ReadKeys()
    {
        var keys = Devices.Keyboard;
        if (keys.TypedText.Length > 0)
            Insert(keys.TypedText);
        else if (keys.IsHeld(Key.LeftControl) || keys.IsHeld(Key.RightControl) || keys.IsHeld(Key.LeftSuper) || keys.IsHeld(Key.RightSuper))
            ReadShortcuts(keys);

        for (var i = 0; i < s_editingKeys.Length; i++)
        {
            if (m_repeaters[i].Fires(keys.IsHeld(s_editingKeys[i]), REPEAT_INTERVAL))
                Edit(s_editingKeys[i]);
        }
    }

    private void ReadShortcuts(Keyboard keys)
    {
        m_isAllSelected |= keys.WasPressed(Key.A);
        // Copy and cut take the whole text, selected or not. The clipboard is filled before the
        // cut empties Value.
        if (keys.WasPressed(Key.C) || keys.WasPressed(Key.X))
            Application.Clipboard = Value;
        if (keys.WasPressed(Key.X))
            Replace(0, Value.Length, "");
        if (keys.WasPressed(Key.V))
            Insert(Application.Clipboard);
    }

    private void Edit(Key key)
    {
        if (key is Key.Backspace)
            Replace(Previous, m_position, "");
        else if (key is Key.Delete)
            Replace(m_position, Next, "");
        else
            MoveCaret(key switch { Key.Left => Previous, Key.Right => Next, Key.Home => 0, _ => Value.Length });
    }

    private void Insert(string text)
    {
        // Selected text is about to be replaced, so it takes up no room. With MaxLength 200 and
        // 195 units written, 5 are left, or 200 if all is selected.
        var (accepted, room) = (new StringBuilder(), MaxLength - (m_isAllSelected ? 0 : Value.Length));
        foreach (var character in text.EnumerateRunes())
        {
            // Room is counted in UTF-16 units and a character is never split: with 1 left an emoji
            // is skipped, yet a letter after it still fits.
            if (Accepts(character) && accepted.Length + character.Utf16SequenceLength <= room)
                accepted.Append(character);
        }

        // If nothing was accepted, selected text is kept rather than deleted.
        if (accepted.Length > 0)
            Replace(m_position, m_position, accepted.ToString());
    }

    /// <summary>
    /// Judges each character alone, not the number they form. Line breaks are control characters,
    /// so pasted ones are dropped.
    /// </summary>
    private bool Accepts(Rune character) =>
        Content is TextContent.DecimalNumber ? character.Value is (>= '0' and <= '9') or '.' or '-' : !Rune.IsControl(character);

    /// <summary>
    /// An all-selected text overrides the given range, so any edit replaces everything.
    /// </summary>
    private void Replace(int start, int end, string text)
    {
        (start, end) = m_isAllSelected ? (0, Value.Length) : (start, end);
        var former = Value;
        Value = former[..start] + text + former[end..];
        // Has to follow the assignment, since the Value setter sends the caret to the end. Changed
        // comes last, so a handler that sets Value has the final word.
        MoveCaret(start + text.Length);
        if (Value != former)
            Changed?.Invoke(Value);
    }

    private void PlaceCaret(Vector2 pixel)
    {
        var x = Written.FromWindow(pixel).X;
        MoveCaret(0);
        // Passes a character when its middle lies left of the pointer; doubling x saves halving
        // the sum. For one spanning 10 to 20, x = 16 passes it (30 < 32) and x = 14 does not.
        while (m_position < Value.Length && Written.WidthOf(Value.AsSpan(0, m_position)) + Written.WidthOf(Value.AsSpan(0, Next)) < 2 * x)
            MoveCaret(Next);
    }

    private void MoveCaret(int position) => (m_position, m_isAllSelected, m_editedAt) = (position, false, Time.UnscaledNow);
}
