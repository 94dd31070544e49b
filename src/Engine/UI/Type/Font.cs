using System.Text;

namespace Vorlan.Engine.UI;

/// <summary>One of the typefaces built into the engine.</summary>
public sealed class Font
{
    /// <summary>In ems.</summary>
    internal const float CAPITAL_HEIGHT = 0.714f;

    private const float TEXELS_PER_EM = 64;

    private readonly Dictionary<Rune, Glyph> m_glyphs = [];
    private readonly string m_name;

    private Font(string name) => m_name = name;

    public static Font Bold { get; } = new("OpenSans-Bold");

    public static Font ExtraBold { get; } = new("OpenSans-ExtraBold");

    private TrueTypeFile File => field ??= Open(m_name);

    /// <summary>A character that the font lacks shows as a question mark; one that is not for printing, as a blank.</summary>
    internal Glyph GlyphOf(Rune character)
    {
        if (m_glyphs.TryGetValue(character, out var known))
            return known;

        var isBlank = Rune.IsWhiteSpace(character) || Rune.IsControl(character);
        var index = File.GlyphOf(isBlank ? ' ' : character.Value);
        return m_glyphs[character] = index == 0 ? GlyphOf(new Rune('?')) : new Glyph(File, index, isBlank, character.Value == '\n');
    }

    private static TrueTypeFile Open(string name)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"{name}.ttf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new TrueTypeFile(bytes);
    }

    /// <summary>Measuring needs only the advance, so a game without a window never bakes a field.</summary>
    internal sealed class Glyph(TrueTypeFile file, int index, bool isBlank, bool endsLine)
    {
        public float Advance { get; } = file.AdvanceOf(index);

        public bool IsBlank => isBlank;

        public bool EndsLine => endsLine;

        public DistanceField Field => field ??= Bake(file.OutlineOf(index));

        private static DistanceField Bake(Contours outline) => new(outline.Bounds, TEXELS_PER_EM, outline.SignedDistanceTo);
    }
}
