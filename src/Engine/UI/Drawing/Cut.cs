/*
 * Reduces a partial fill to two lines through one origin, with unit normals that point into the
 * part that stays. Graphic sets the cut before it paints, and Painter stores each corner's
 * distance from both lines. A null cut leaves the graphic whole.
 */
namespace Vorlan.Engine.UI;

public enum FillMode
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like <see cref="Anticlockwise"/>, from straight up.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>The part of a graphic that a fill leaves: what lies inside both of two lines, or inside either.</summary>
internal readonly record struct Cut(Vector2 Origin, Vector2 FirstNormal, Vector2 SecondNormal, bool EitherSuffices = false)
{
    public static Cut? Of(FillMode mode, float amount, Area area) => amount >= 1 ? null : mode switch
    {
        FillMode.LeftToRight => Straight(area.At(new Vector2(amount)), -Vector2.UnitX),
        FillMode.RightToLeft => Straight(area.At(new Vector2(1 - amount)), Vector2.UnitX),
        FillMode.BottomToTop => Straight(area.At(new Vector2(amount)), -Vector2.UnitY),
        FillMode.TopToBottom => Straight(area.At(new Vector2(1 - amount)), Vector2.UnitY),
        FillMode.Clockwise => Wedge(area.Center, amount, 1),
        FillMode.Anticlockwise => Wedge(area.Center, amount, -1),
        _ => null,
    };

    public Vector2 DistancesAt(Vector2 point) => new(Vector2.Dot(point - Origin, FirstNormal), Vector2.Dot(point - Origin, SecondNormal));

    private static Cut Straight(Vector2 origin, Vector2 normal) => new(origin, normal, normal);

    /// <summary>
    /// Clockwise, 0.25 gives the normals (1, 0) and (0, 1): the upper right quarter. Past half a
    /// turn the wedge is wider than two lines can enclose together, so being inside either is
    /// enough.
    /// </summary>
    private static Cut Wedge(Vector2 center, float turns, float side) =>
        new(center, new Vector2(side, 0), new Vector2(-side * float.CosPi(2 * turns), float.SinPi(2 * turns)), turns > 0.5f);
}
