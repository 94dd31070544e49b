using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Assets;

/// <summary>A colour for each <see cref="Dye"/>, as 0xRRGGBB. It becomes a tiny texture, so a whole item needs one material.</summary>
internal sealed record Palette(string Name)
{
    private static readonly int s_size = Enum.GetValues<Dye>().Length;

    /// <summary>Lifts and warms the cool ambient light, which would turn skin grey.</summary>
    private static readonly Color s_warmShade = new(1.2f, 1.06f, 0.98f);

    public uint Main { get; init; } = 0xB0B0B0;
    public uint Second { get; init; } = 0x707070;
    public uint Trim { get; init; } = 0xFFC53D;
    public uint Steel { get; init; } = 0xE4EDF5;
    public uint Iron { get; init; } = 0x8A97AD;
    public uint Leather { get; init; } = 0x7A4526;
    public uint Fur { get; init; } = 0xE6D2AE;
    public uint Wood { get; init; } = 0xA8683A;
    public uint Ivory { get; init; } = 0xFFF1D0;
    public uint Hair { get; init; } = 0x4A2C1E;
    public uint Skin { get; init; } = 0xFFC296;
    public uint Blush { get; init; } = 0xF5937A;
    public uint Glow { get; init; } = 0xFFE27A;
    public uint Iris { get; init; } = 0x6B3F1F;

    public static Vector2 PlaceOf(Dye dye) => new(((int)dye + 0.5f) / s_size, 0.5f);

    /// <summary>The lit material, and the unlit one for what glows.</summary>
    public Material[] ToMaterials()
    {
        uint[] colors = [Main, Second, Trim, Steel, Iron, Leather, Fur, Wood, Ivory, Hair, Skin, Blush, 0x21182B, 0xFFFFFF, Glow, Iris];
        var texture = Texture.Paint(s_size, 1, uv => Color.Hex(colors[(int)(uv.X * s_size)]));
        return
        [
            new Material { Name = Prefix.MATERIAL + Name, MainTex = texture, OverallShadowColor = s_warmShade, Gloss = 0.2f, Rim = 0.6f },
            new Material { Name = $"{Prefix.MATERIAL}{Name}_glow", MainTex = texture, Shading = Shading.Unlit },
        ];
    }
}
