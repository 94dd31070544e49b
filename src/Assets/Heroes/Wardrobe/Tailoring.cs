using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// What all items are cut from. They are modelled in centimetres around the bone that carries them, facing +Z;
/// limbs hang down -Y, and whatever comes in pairs is modelled for the right side.
/// </summary>
internal static class Tailoring
{
    public static Form Skull { get; } = new(Vector3.Zero, new Vector3(72, 64, 66), 2.5f);

    public static Form Torso { get; } = new(new Vector3(0, 42, 0), new Vector3(56, 56, 43), 2.8f);

    /// <summary>Dyes the shape, darker towards its bottom.</summary>
    public static Shape In(this Shape shape, Dye dye, float bottom = 0.8f) => shape.Map(_ => Palette.PlaceOf(dye)).Shade(bottom);

    public static Shape Glowing(this Shape shape, Dye dye = Dye.Glow, float bottom = 0.85f) => shape.In(dye, bottom).WithMaterial(1);

    /// <summary>The shape on the right bone of a pair, and its mirror image on the left.</summary>
    public static Shape OnBoth(this Shape shape, Func<BodySide, string> bone) =>
        shape.OnBone(bone(BodySide.Right)) + shape.Flipped().OnBone(bone(BodySide.Left));

    /// <summary>A lock of hair or fur, pointing up from the origin.</summary>
    public static Shape Tuft(float radius, float length) =>
        Lathe(5, (0, -radius * 0.7f), (radius, length * 0.1f), (radius * 0.75f, length * 0.55f), (0, length)).Smooth();

    /// <summary>A ring of tufts around Y that lean outwards by the angle: 90 is level, more hangs down.</summary>
    public static Shape Ruff(int count, float ringRadius, float radius, float length, float lean) =>
        Lathe(4, (0, -radius), (radius, length * 0.2f), (0, length)).Smooth(100).Turn(lean).At(0, 0, ringRadius).Around(count);

    /// <summary>A rivet or a gem facing +Z.</summary>
    public static Shape Stud(float radius, int sides = 6) =>
        Lathe(sides, (radius, -2), (radius * 0.7f, radius * 0.5f), (0, radius * 0.7f)).Turn(90);

    /// <summary>A disc facing +Z.</summary>
    public static Shape Coin(float radius, float depth, int sides = 10) =>
        Lathe(sides, (0, -depth / 2), (radius, -depth / 2), (radius * 0.9f, depth / 2), (0, depth / 2)).Smooth(45).Turn(90);

    /// <summary>A band around Y, from y = 0 up, with no ends to speak of.</summary>
    public static Shape Cuff(float radius, float height, int sides = 8) =>
        Lathe(sides, (radius * 0.6f, 0), (radius, 0), (radius, height), (radius * 0.6f, height));

    /// <summary>A flat painted shape in XY. Each layer lies a little in front of the one before.</summary>
    public static Shape Patch(int layer, params (float X, float Y)[] outline) =>
        Leaf(1.6f, outline).Smooth(60).At(0, 0, 0.4f + layer * 1.1f);

    public static (float X, float Y)[] Oval(float x, float y, float width, float height, int sides = 10) =>
        [.. Enumerable.Range(0, sides).Select(i => Direction(360f * i / sides, 0)).Select(p => (x + p.X * width, y + p.Z * height))];

    /// <summary>The outline with its mirror image across x = 0, from the right half given top to bottom.</summary>
    public static (float X, float Y)[] Symmetric(params (float X, float Y)[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0).Select(point => (-point.X, point.Y))];

    public static Shape Feather(float width, float length) =>
        Leaf(width * 0.5f, Symmetric((0, length), (width * 0.45f, length * 0.8f), (width / 2, length * 0.5f), (0, 0)));

    /// <summary>A flat ribbon through the points, each with its half width, which lies along the given axis.</summary>
    public static Shape Ribbon(Vector3 across, params (float X, float Y, float Z, float Width)[] path) =>
        Sheet(1, path.Length - 1, 5, (u, v) =>
    {
        var place = v * (path.Length - 1);
        var index = Math.Min((int)place, path.Length - 2);
        var (from, to) = (path[index], path[index + 1]);
        var point = Vector4.Lerp(new Vector4(from.X, from.Y, from.Z, from.Width), new Vector4(to.X, to.Y, to.Z, to.Width), place - index);
        return point.AsVector3() + across * point.W * (u * 2 - 1);
    });

    /// <summary>A curved plate around Y between two yaws, from one radius at y = 0 to another at a depth below.</summary>
    public static Shape Lame(float fromYaw, float toYaw, float top, float bottom, float depth, int columns = 3) =>
        Sheet(columns, 1, 6, (u, v) =>
            Direction(float.Lerp(fromYaw, toYaw, u), 0) * float.Lerp(top, bottom, v) - Vector3.UnitY * depth * v);

    /// <summary>A tongue of fire from y = 0 up, with a bright heart showing through.</summary>
    public static Shape Flame(float radius) =>
        (Curve(6, (0, 0, 0, 4), (0, 9, 0, 10), (2, 20, 0, 6), (-2, 33, 0, 0)).Glowing(Dye.Glow, 1)
        + Tuft(3, 14).Turn(roll: 35).At(-6, 12, 0).Glowing(Dye.Glow, 1)
        + Ball(6.5f, 8, 11.6f, 6).At(0, 9, 0).Glowing(Dye.Trim, 1)
        + Ball(11.2f, 7, 6, 6).At(0, 9, 0).Glowing(Dye.Trim, 1)).Scale(radius / 10);
}
