/*
 * Pairs a text with the font settings that its widget should apply.
 */
namespace Vorlan.UI;

/// <summary>
/// The values are bits that combine: Bold | Italic is 3.
/// </summary>
[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>A line of text.</summary>
public sealed class Label : Element
{
    public LabelStyle Style;

    public Label(
        string text, int fontSize = -1, FontStyles fontStyle = FontStyles.Normal, Alignment? alignment = null, bool responsive = true)
        : this(text, new LabelStyle(fontSize, fontStyle, null, alignment), responsive)
    {
    }

    public Label(string text, LabelStyle labelStyle, bool responsive = true) => (Text, Style, Responsive) = (text, labelStyle, responsive);

    /// <summary>
    /// Assigning a string to a Label field replaces the whole object, so a style set earlier is
    /// lost along with the old text.
    /// </summary>
    public static implicit operator Label(string text) => new(text);

    public static implicit operator string(Label label) => label.Text;

    /// <summary>A size below 0, no font and no alignment each keep the template's.</summary>
    public record struct LabelStyle(int FontSize, FontStyles FontStyle, Font? Font, Alignment? Alignment);
}
