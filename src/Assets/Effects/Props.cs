/*
 * Models the solid meshes by joining simple shapes, each built on first read and then cached, so
 * every user shares one Mesh and must not alter it. Parts are painted before they are joined with
 * +, since a later Paint would cover the whole. Long things are modelled upright along Y and laid
 * along +Z by a final Turn(90), so their coordinates read as heights.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The solid things of a fight: what is thrown, what is picked up, and what flies off a blow. What flies points along +Z.
/// </summary>
internal static class Props
{
    private static readonly Color s_wood = Color.Hex(0xB5763A);
    private static readonly Color s_steel = Color.Hex(0xE4EEF7);
    private static readonly Color s_iron = Color.Hex(0x4B5268);
    private static readonly Color s_ivory = Color.Hex(0xFFF3D6);

    public static Mesh Lump => field ??= Ball(0.5f, 10).Shade(0.8f).ToMesh();

    public static Mesh Pebble => field ??= Rock(0.5f, 3, 5).ToMesh();

    /// <summary>One unit long, from its foot.</summary>
    public static Mesh Icicle => field ??= Crystal(0.2f, 1).Paint(Color.Hex(0x1F6FE0), Color.Hex(0xC8F4FF)).Turn(90).ToMesh();

    /// <summary>
    /// Roughened before it is painted and turned, so the colours are laid on the final, uneven
    /// shape.
    /// </summary>
    public static Mesh Crag => field ??=
        Crystal(0.42f, 1, 4).Roughen(0.06f, 2).Paint(Color.Hex(0x3A2A28), Color.Hex(0x96705A)).Turn(90).ToMesh();

    /// <summary>
    /// The profile starts and ends at radius 0, which closes it. Paint must come before Turn, while
    /// Y is still the height: below 0.2 it is pale yellow, then the blend towards red goes from
    /// 0.02 at 0.2 to 0.9 at the tip.
    /// </summary>
    public static Mesh Tongue => field ??=
        Lathe(6, (0, 0), (0.24f, 0.12f), (0.27f, 0.3f), (0.14f, 0.62f), (0, 1))
            .Paint(point => point.Y < 0.2f ? Color.Hex(0xFFF08A) : Color.Lerp(Hues.Gold, Color.Hex(0xFF2E0E), point.Y * 1.1f - 0.2f))
            .Turn(90).ToMesh();

    public static Mesh Arrow => field ??=
        (Cylinder(0.08f, 2.2f, 4).At(0, -1.4f, 0).Paint(s_wood) + Cone(0.28f, 0.7f, 4).At(0, 0.6f, 0).Paint(s_steel)
        + Leaf(0.06f, (0, -0.7f), (0.3f, -1.1f), (0.3f, -1.6f), (0, -1.35f)).Around(3).Paint(Hues.Amber)).Turn(90).ToMesh();

    public static Mesh Knife => field ??= (Leaf(0.18f, (0, 1), (0.3f, 0.1f), (0, -0.2f), (-0.3f, 0.1f)).Paint(s_steel)
        + Cylinder(0.09f, 0.55f, 4).At(0, -0.7f, 0).Paint(Hues.Venom) + Ring(0.16f, 0.06f, 6).Turn(90).At(0, -0.85f, 0).Paint(s_iron))
        .Turn(90).ToMesh();

    /// <summary>
    /// The blade is laid flat before Around copies it, so the four lie in one plane and the whole
    /// needs no final turn.
    /// </summary>
    public static Mesh ThrowingStar => field ??=
        (Leaf(0.24f, (0, 0), (0.5f, 0.35f), (0.15f, 1.3f), (-0.25f, 0.4f)).Turn(90).Around(4).Paint(s_steel)
        + Ring(0.27f, 0.15f, 8).Paint(Hues.Venom)).ToMesh();

    public static Mesh Hook => field ??= (Tube(5, (0, -0.9f, 0, 0.17f), (0, 0.8f, 0, 0.22f)).Paint(s_iron)
        + Curve(4, (0, 0.7f, 0, 0.22f), (0, 0.75f, 0.6f, 0.2f), (0, 0.2f, 1, 0.16f), (0, -0.4f, 0.85f, 0)).Around(3).Paint(s_steel))
        .Turn(90).ToMesh();

    public static Mesh Bomb => field ??= (Ball(0.75f, 9).Paint(Color.Hex(0x23263A), s_iron) + Ring(0.74f, 0.09f).Paint(Hues.Ember)
        + Cylinder(0.25f, 0.3f, 6).At(0, 0.65f, 0).Paint(Hues.Gold) + Tube(4, (0, 0.9f, 0, 0.07f), (0.15f, 1.3f, 0, 0.07f)).Paint(s_ivory))
        .ToMesh();

    public static Mesh Charm => field ??= (Cylinder(0.45f, 0.22f, 7, 0.06f).Paint(s_ivory) + Cylinder(0.22f, 0.3f, 5).Paint(Hues.Spirit)
        + Leaf(0.1f, (0, 0.35f), (0.22f, 0.7f), (0, 1.05f), (-0.22f, 0.7f)).Turn(90).Around(3).Paint(Hues.Spirit)).ToMesh();

    /// <summary>
    /// The emblem is turned before it is stretched, which makes a long diamond; the other order
    /// would give a slanted rectangle.
    /// </summary>
    public static Mesh Card => field ??= (Box(0.95f, 0.06f, 1.35f).Paint(s_ivory)
        + Box(0.45f, 0.1f, 0.45f).Turn(yaw: 45).Scale(1, 1, 1.5f).Paint(Hues.Blossom.Darker(0.15f))).ToMesh();

    /// <summary>
    /// Corners run anticlockwise from the bottom tip, as Bolt's do from its top right; a new one
    /// belongs between its neighbours.
    /// </summary>
    public static Mesh Shield => field ??=
        Extrude(0.12f, 0.04f, (0, -0.65f), (0.45f, -0.2f), (0.45f, 0.45f), (0, 0.55f), (-0.45f, 0.45f), (-0.45f, -0.2f))
        .Paint(Hues.Ember, Hues.Gold).ToMesh();

    /// <summary>
    /// The bars differ in depth, 0.7 against 0.72, so their front faces never coincide and flicker
    /// where they cross.
    /// </summary>
    public static Mesh Cross => field ??= ((Box(1.7f, 0.62f, 0.7f, 0.1f) + Box(0.62f, 1.7f, 0.72f, 0.1f)).Paint(Color.Hex(0x12B83A))
        + Cylinder(1.2f, 0.4f, 14, 0.1f).At(0, -0.2f, 0).Turn(90).Paint(Color.White)).ToMesh();

    public static Mesh Bolt => field ??=
        Extrude(0.6f, 0.1f, (0.6f, 1.3f), (-0.35f, 1.3f), (-0.85f, -0.2f), (-0.15f, -0.2f), (-0.45f, -1.4f), (0.9f, 0.4f), (0.2f, 0.4f))
        .Paint(Hues.Ember, Hues.Gold).ToMesh();
}
