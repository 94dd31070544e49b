/*
 * Lists the colourings from which Wardrobe makes its materials, two for each palette: a lit one
 * under the palette's name and an unlit one with _glow added. A palette sets only the colours that
 * differ from the defaults in Palette, and the Imperial ones start from a shared base. Libraries
 * find a material by its name, so a rename here must be followed in the data.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Every colouring that the libraries can name: skins, warm earth for Barbarians, cool lacquer and silk for Imperials.</summary>
internal static class Palettes
{
    /// <summary>
    /// A base to copy, not a colouring of its own: its name is empty and All leaves it out. A copy
    /// may still override it, as pearl does with Iron; Trim is not set here and stays at Palette's
    /// default gold.
    /// </summary>
    private static readonly Palette s_imperial = new("") { Leather = 0x2E2B45, Wood = 0x5A2F3A, Iron = 0x4A5273, Fur = 0xFFFFFF };

    /// <summary>
    /// Each read builds the whole array anew. Names must differ, because the materials go into a
    /// dictionary that throws on a repeated key; a palette called rust_glow would also clash with
    /// the unlit material of rust.
    /// </summary>
    public static Palette[] All =>
    [
        new("fair") { Skin = 0xFFD2B0, Blush = 0xFA9E8E },
        new("ruddy") { Skin = 0xFAB588, Blush = 0xF0866A },
        new("tan") { Skin = 0xDE9A62, Blush = 0xD07A4E },
        new("umber") { Skin = 0xA5653E, Blush = 0x94502F },
        new("porcelain") { Skin = 0xFFE6D5, Blush = 0xFFA3B0 },

        new("rust") { Main = 0xD9352B, Second = 0x8F2420, Hair = 0xF5791F, Iris = 0x2E8FD6, Glow = 0xFF9A3D },
        new("moss") { Main = 0x35A83F, Second = 0xD9622B, Hair = 0xFFC94A, Trim = 0xFFB53D, Iris = 0x2F9E55, Glow = 0xC8FF6B },
        new("ochre") { Main = 0xF7B21E, Second = 0xB8481F, Fur = 0x9E6236, Hair = 0x35262A, Leather = 0x5C3722, Iron = 0x77808F },
        new("frost")
        {
            Main = 0x55B7EB, Second = 0x2C6AA8, Fur = 0xF7F3EA, Hair = 0xF0F4FA, Trim = 0xE8C27A, Glow = 0xA5F3FF, Iris = 0x1FA5E0,
        },
        new("spirit") { Main = 0xFF7A1A, Second = 0x16B3A0, Fur = 0xEBC560, Hair = 0xB8262E, Wood = 0x8C4A28, Glow = 0xD6FF5C },
        new("gilded") { Main = 0xFFF0CF, Second = 0xC22E2E, Iron = 0xE0A52B, Steel = 0xFFE9A3, Fur = 0xFFFAF0, Hair = 0xFFDD7A },
        new("ember")
        {
            Main = 0x3A3038, Second = 0xFF5A1F, Trim = 0xFF8A2B, Iron = 0x453B47, Steel = 0xFFB057, Fur = 0x4F444C, Hair = 0xE8401C,
            Glow = 0xFF7A29, Iris = 0xFF5A1F,
        },
        new("aurora")
        {
            Main = 0x3DEBB5, Second = 0x8A4DF0, Trim = 0xFF8AD8, Iron = 0x5D55B8, Steel = 0xC9FFF0, Fur = 0xE8E0FF, Hair = 0xB48CFF,
            Glow = 0x8AFFE0, Iris = 0x8A4DF0,
        },

        s_imperial with { Name = "indigo", Main = 0x3A63F0, Second = 0xF2F4FF, Hair = 0x30355C, Iris = 0x3A4FA8, Glow = 0x9CC8FF },
        s_imperial with { Name = "jade", Main = 0x12A88A, Second = 0x14525C, Hair = 0x2B2D3A, Iris = 0x1C7A66, Glow = 0x8AFFD6 },
        s_imperial with { Name = "dusk", Main = 0x4C5288, Second = 0xFF3D97, Hair = 0xDDE2F7, Iris = 0xD92B86, Glow = 0xB6FF5C },
        s_imperial with { Name = "wisteria", Main = 0x9550EB, Second = 0xFFF6F0, Hair = 0xFFE9F2, Iris = 0xF07A12, Glow = 0xFF6A26 },
        s_imperial with { Name = "lotus", Main = 0xFF8FC2, Second = 0x7FE8E0, Hair = 0x453578, Iris = 0x1FA8B0, Glow = 0xBFFFF0 },
        s_imperial with { Name = "pearl", Main = 0xF2F5FF, Second = 0x63B8F5, Hair = 0xBFDFFF, Iron = 0xE0A52B, Iris = 0x3D8FE0 },
        s_imperial with { Name = "eclipse", Main = 0x26243D, Second = 0xFFC53D, Hair = 0xFFFFFF, Steel = 0xFFE9A3, Iris = 0xE0A100 },
        s_imperial with
        {
            Name = "celestial", Main = 0x23D5F5, Second = 0xC77DFF, Trim = 0xFFF3B8, Hair = 0x8FF0FF, Glow = 0xE0B3FF, Iris = 0xA04DF0,
        },
    ];
}
