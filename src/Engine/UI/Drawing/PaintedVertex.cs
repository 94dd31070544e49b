using System.Runtime.InteropServices;

namespace Vorlan.Engine.UI;

public enum PaintKind
{
    Box,
    Field,
    Texture,

    /// <summary>A box without a border or a lip, which most are, and which needs only its own outline to be shaded.</summary>
    PlainBox,
}

/// <summary>A corner of a triangle of the interface, as six groups of four floats. Lengths are in pixels.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PaintedVertex
{
    public Vector2 Position;
    public Vector2 Texel;

    /// <summary>From the middle of the box, with +Y up.</summary>
    public Vector2 Local;
    public Vector2 HalfSize;

    /// <summary>Of a box's corners; for a field, how far it reaches.</summary>
    public float Radius;

    /// <summary>The width over which the edge fades.</summary>
    public float Softness;

    /// <summary>A box's border; for a field, how much it is thickened.</summary>
    public float Rim;
    public float Lip;

    public Color Color;
    public Color RimColor;

    /// <summary>How far inside the two lines of a fill this corner is.</summary>
    public Vector2 Cut;

    /// <summary>The <see cref="PaintKind"/>, plus 4 when being inside one of the fill's lines is enough.</summary>
    public float Mode;
    public float Saturation;
}

/// <summary>
/// Triangles of one kind that share a texture or a <see cref="FieldAtlas"/>, and a clipping rectangle in pixels. A renderer can
/// shade each kind with less than all three need.
/// </summary>
public readonly record struct PaintedBatch(PaintKind Kind, object? Source, Area Clip, int First, int Count);
