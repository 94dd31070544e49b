namespace Vorlan.Zelvo.Assets;

/// <summary>What a piece of an item is made of. A <see cref="Palette"/> gives each a colour.</summary>
internal enum Dye
{
    Main,
    Second,
    Trim,
    Steel,
    Iron,
    Leather,
    Fur,
    Wood,
    Ivory,
    Hair,
    Skin,
    Blush,
    Ink,
    White,
    Glow,
    Iris,
}
