/*
 * Names the palette shared by the effects, the drawn shapes and the solid props; each property
 * makes its Color anew when read. Callers derive variants with WithAlpha, Lighter or Darker, while
 * the meshes in Props and the Blaze texture keep the shades read when they were first built.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The colours of effects. Pure blue and pure red are left to the teams.</summary>
internal static class Hues
{
    public static Color Gold => Color.Hex(0xFFD83A);

    public static Color Amber => Color.Hex(0xFF9F1C);

    public static Color Ember => Color.Hex(0xFF5A1F);

    public static Color Frost => Color.Hex(0x62D2FF);

    public static Color Life => Color.Hex(0x52F25C);

    public static Color Jade => Color.Hex(0x8CFFD0);

    public static Color Spirit => Color.Hex(0xF545D0);

    public static Color Blossom => Color.Hex(0xFF86B8);

    public static Color Steel => Color.Hex(0x7D5CFF);

    public static Color Venom => Color.Hex(0x9B3FE8);

    public static Color Acid => Color.Hex(0xC6FF3D);

    public static Color Dust => Color.Hex(0xF8EDD8, 0.85f);

    public static Color Earth => Color.Hex(0x9A7048);

    public static Color Soot => Color.Hex(0x2B1D24);
}
