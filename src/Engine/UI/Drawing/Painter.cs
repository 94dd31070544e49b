/*
 * Turns draw calls into vertices, and into batches that say how to shade each run of them. Begin
 * sets the state, Enter, Lean and ClipTo change it, and callers keep a copy to put back
 * afterwards. Each kind of drawing prepares one vertex with its lengths in pixels; AddQuad then
 * copies it to the corners and adds what depends on position, state and cut.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Engine.UI;

/// <summary>
/// Collects a frame's interface as triangles. Every box, glyph and picture is a single quad, shaped by the window's shader.
/// </summary>
public sealed class Painter
{
    /// <summary>
    /// Lies above the highest PaintKind, 3, so one float can carry both: a texture's 2 becomes 6.
    /// </summary>
    private const float EITHER_CUT = 4;
    private const float UNCUT = 1000;

    private readonly List<PaintedVertex> m_vertices = [];
    private readonly List<PaintedBatch> m_batches = [];

    /// <summary>
    /// A view into the list's own storage, to be read before more is drawn: a list that grows moves
    /// to a new array and leaves the span on the old one.
    /// </summary>
    public ReadOnlySpan<PaintedVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    public ReadOnlySpan<PaintedBatch> Batches => CollectionsMarshal.AsSpan(m_batches);

    internal Style State { get; set; }

    internal Cut? Cut { get; set; }

    /// <summary>
    /// The root of the change in surface, so a lean or a turn leaves it at 1, and a scale of 2 by 8
    /// counts as 4.
    /// </summary>
    private float PixelsPerUnit => MathF.Sqrt(MathF.Abs(State.Matrix.GetDeterminant()));

    public void DrawBox(Area area, in BoxStyle box)
    {
        var scale = PixelsPerUnit;
        var half = area.Size / 2;
        if (area.IsEmpty || (box.Top.A <= 0 && box.Bottom.A <= 0 && box.Border <= 0))
            return;

        // The radius stops at half the shorter side, so Panel.ROUND on a box of 200 x 40 gives 20,
        // a pill.
        var vertex = new PaintedVertex
        {
            HalfSize = half * scale,
            Radius = MathF.Min(box.Radius, MathF.Min(half.X, half.Y)) * scale,
            Softness = MathF.Max(1, box.Blur * scale),
            Rim = box.Border * scale,
            Lip = box.Lip * scale,
            RimColor = box.BorderColor * State.Tint,
        };
        var kind = vertex.Rim > 0 || vertex.Lip > 0 ? PaintKind.Box : PaintKind.PlainBox;
        // Half of the fade falls outside the edge, so the quad must be larger than the box, while
        // HalfSize keeps the true size. Dividing by the scale turns pixels back into units.
        AddQuad(null, kind, area.Grow((vertex.Softness / 2 + 0.5f) / scale), default, vertex, box);
    }

    public void DrawSprite(Sprite sprite, Area area, Color color) => sprite.Paint(this, area, color, 0, area);

    /// <summary>Holds for the rest of the graphic that is being painted.</summary>
    public void ClipTo(Area area) => State = State with { Clip = State.Clip.Intersect(area.Transform(State.Matrix)) };

    internal void DrawTexture(Texture texture, Area whole, Area shown, Color color, float radius)
    {
        var (scale, half) = (PixelsPerUnit, shown.Size / 2);
        var (min, max) = ((shown.Min - whole.Min) / whole.Size, (shown.Max - whole.Min) / whole.Size);
        var vertex = new PaintedVertex
        {
            HalfSize = half * scale,
            Radius = MathF.Min(radius, MathF.Min(half.X, half.Y)) * scale,
            Softness = 1,
        };
        // Texels count downwards and the interface upwards, so the top edge, at 1, reads from 0.
        var texels = new Area(min with { Y = 1 - min.Y }, max with { Y = 1 - max.Y });
        AddQuad(texture, PaintKind.Texture, shown, texels, vertex, new BoxStyle(color));
    }

    /// <summary>The unit is the size of one of the field's own units; the thickening is given in those.</summary>
    internal void DrawField(DistanceField field, Vector2 origin, Vector2 unit, Color top, Color bottom, float thickening = 0)
    {
        var scale = PixelsPerUnit * MathF.Min(unit.X, unit.Y);
        var reach = field.Reach * scale;
        // Distances are stored only as far as the reach, so the thickening stops 0.6 pixels short
        // of it, to leave room for the edge to fade.
        var vertex = new PaintedVertex
        {
            Radius = reach,
            Softness = MathF.Min(1, reach),
            Rim = MathF.Max(0, MathF.Min(thickening * scale, reach - 0.6f)),
        };

        // The margin that the thickening does not reach would be shaded for nothing.
        var used = field.Bounds.Grow(-MathF.Max(0, reach - vertex.Rim - 1) / scale);
        var texels = new Area(TexelOf(used.Min), TexelOf(used.Max));
        var area = new Area(origin + used.Min * unit, origin + used.Max * unit);
        AddQuad(field.Atlas, PaintKind.Field, area, texels, vertex, new BoxStyle(top, bottom));

        Vector2 TexelOf(Vector2 point) => field.Texels.At((point - field.Bounds.Min) / field.Bounds.Size);
    }

    internal void Clear()
    {
        m_vertices.Clear();
        m_batches.Clear();
    }

    internal void Begin(Area clip) => State = new Style(Matrix3x2.Identity, Color.White, 1, clip);

    /// <summary>
    /// The new matrix comes first in the product, so points go through it before the outer one.
    /// Tint and saturation multiply down the tree.
    /// </summary>
    internal void Enter(Matrix3x2 toParent, Color tint, float saturation = 1) =>
        State = new Style(toParent * State.Matrix, State.Tint * tint, State.Saturation * saturation, State.Clip);

    /// <summary>Leans what follows to the right, by that much for each unit above the middle of the area.</summary>
    internal void Lean(Area area, float slope)
    {
        if (slope != 0)
            Enter(new Matrix3x2(1, 0, slope, 1, -slope * area.Center.Y, 0), Color.White);
    }

    internal bool CanSee(Area area) => !area.Transform(State.Matrix).Intersect(State.Clip).IsEmpty;

    private void AddQuad(object? source, PaintKind kind, Area area, Area texels, PaintedVertex vertex, in BoxStyle colors)
    {
        if (!CanSee(area))
            return;

        // Must run before the vertices are added, because a new batch takes the current count as
        // its first index.
        ExtendBatch(kind, source);
        var (state, scale) = (State, PixelsPerUnit);
        vertex.Mode = (float)kind + (Cut is { EitherSuffices: true } ? EITHER_CUT : 0);
        vertex.Saturation = state.Saturation;
        foreach (var index in (ReadOnlySpan<int>)[0, 1, 3, 0, 3, 2])
        {
            var corner = new Vector2(index & 1, index >> 1);
            var point = area.At(corner);
            vertex.Position = Vector2.Transform(point, state.Matrix);
            vertex.Texel = texels.At(corner);
            vertex.Local = (point - area.Center) * scale;
            vertex.Color = ((colors.IsSideways ? corner.X == 0 : corner.Y == 1) ? colors.Top : colors.Bottom) * state.Tint;
            // Measured before the matrix is applied, in the space of the graphic's area, so the
            // cut leans and turns with the picture.
            vertex.Cut = Cut?.DistancesAt(point) * scale ?? new Vector2(UNCUT);
            m_vertices.Add(vertex);
        }
    }

    private void ExtendBatch(PaintKind kind, object? source)
    {
        // Only the last batch may grow, which keeps the order of painting: a box, a glyph and
        // another box make three batches.
        if (m_batches is [.., var last] && (last.Kind, last.Source, last.Clip) == (kind, source, State.Clip))
            m_batches[^1] = last with { Count = last.Count + 6 };
        else
            m_batches.Add(new PaintedBatch(kind, source, State.Clip, m_vertices.Count, 6));
    }

    internal readonly record struct Style(Matrix3x2 Matrix, Color Tint, float Saturation, Area Clip);
}
