using System.Runtime.InteropServices;

namespace Vorlan.Engine;

/// <summary>A corner of a quad that is made anew every frame.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Neighbouring entries of <see cref="DrawList.Corners"/>, four to a quad, that are drawn unlit with one material.</summary>
public readonly record struct QuadRun(Material Material, int Start, int Count);

/// <summary>Something see-through: a mesh, or else a run of quads.</summary>
public readonly record struct BlendedDraw(int Order, float Distance, MeshDraw? Mesh, QuadRun Quads);

/// <summary>All that one camera sees in one frame, culled and sorted for the window to draw.</summary>
public sealed class DrawList
{
    /// <summary>Orders below this lie on the ground, under everything else that is see-through.</summary>
    public const int AIRBORNE = 1000;

    /// <summary>A hundredth of the picture, which spans 4 by this measure.</summary>
    private const float LARGE_QUAD = 4f / 100;

    /// <summary>Corners beyond which quads stay whole, so that pieces never crowd whole quads out of a frame.</summary>
    private const int ROOM_FOR_PIECES = 4 * 4096;

    private readonly Plane[] m_frustum = new Plane[5];
    private readonly List<QuadCorner> m_untrimmed = [];
    private readonly Comparison<MeshDraw> m_nearestFirst;
    private readonly Comparison<MeshDraw> m_farthestOutlineFirst;

    public DrawList()
    {
        m_nearestFirst = (a, b) => FarSide(a.Bounds).CompareTo(FarSide(b.Bounds));
        m_farthestOutlineFirst = (a, b) => DistanceTo(b.Outline!.Node.Position).CompareTo(DistanceTo(a.Outline!.Node.Position));
    }

    public Vector3 Eye { get; private set; }

    public Quaternion EyeRotation { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Nearest first, so that what is hidden is never shaded.</summary>
    public List<MeshDraw> Opaque { get; } = [];

    /// <summary>Farthest first, with the parts inside one outline together.</summary>
    public List<MeshDraw> Outlined { get; } = [];

    public List<BlendedDraw> Blended { get; } = [];

    public List<QuadCorner> Corners { get; } = [];

    /// <summary>Seen or not.</summary>
    public List<MeshDraw> StaticCasters { get; } = [];

    public List<MeshDraw> MovingCasters { get; } = [];

    public void Collect(Camera camera, float aspect)
    {
        Clear();
        (Eye, EyeRotation, ViewProjection) = (camera.Node.Position, camera.Node.Rotation, camera.ViewProjection(aspect));
        FitFrustum();
        foreach (var renderer in Renderer.Running)
        {
            if ((camera.LayerMask & 1 << renderer.Node.Layer) != 0)
                renderer.Draw(this);
        }

        Opaque.Sort(m_nearestFirst);
        Outlined.Sort(m_farthestOutlineFirst);
        Blended.Sort(static (a, b) => (a.Order, b.Distance, a.Quads.Start).CompareTo((b.Order, a.Distance, b.Quads.Start)));
    }

    public void Add(in MeshDraw draw)
    {
        if (draw is { CastsShadow: true, Material.Blend: Blend.Opaque })
            AddCaster(draw);
        if (!Sees(draw.Bounds))
            return;

        if (draw.Material.Blend != Blend.Opaque)
            Blended.Add(new BlendedDraw(AIRBORNE, DistanceTo(draw.Bounds.Center), draw, default));
        else
            (draw.Outline is null ? Opaque : Outlined).Add(draw);
    }

    /// <summary>Makes a run of the corners added since there were <paramref name="start"/> of them, sorted as if at one place.</summary>
    public void AddQuads(Material material, int start, Vector3 place, int order = AIRBORNE)
    {
        if (material.MainTex is { } texture && Corners.Count > start && Coverage.Of(texture) is { } shown)
            Trim(start, shown);
        if (Corners.Count > start)
            Blended.Add(new BlendedDraw(order, DistanceTo(place), null, new QuadRun(material, start, Corners.Count - start)));
    }

    /// <summary>Adds the corners of a whole texture, given half its width and half its height as vectors.</summary>
    public void AddCorners(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        Corners.Add(new QuadCorner(center - right + up, Vector2.Zero, color));
        Corners.Add(new QuadCorner(center + right + up, Vector2.UnitX, color));
        Corners.Add(new QuadCorner(center + right - up, Vector2.One, color));
        Corners.Add(new QuadCorner(center - right - up, Vector2.UnitY, color));
    }

    public bool Sees(in Bounds bounds, float margin = 0)
    {
        foreach (var plane in m_frustum)
        {
            if (Plane.DotCoordinate(plane, bounds.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents) < -margin)
                return false;
        }

        return true;
    }

    /// <summary>Has each large quad since the start that shows a whole picture cover only the squares of it that show anything.</summary>
    private void Trim(int start, ushort[] shown)
    {
        // Most runs are of small particles, which stay where they are unless one of them is to be cut up.
        var first = start;
        while (first + 4 <= Corners.Count && !IsToBeTrimmed(CollectionsMarshal.AsSpan(Corners).Slice(first, 4)))
            first += 4;
        if (first + 4 > Corners.Count)
            return;

        m_untrimmed.Clear();
        m_untrimmed.AddRange(CollectionsMarshal.AsSpan(Corners)[first..]);
        Corners.RemoveRange(first, Corners.Count - first);
        var quads = CollectionsMarshal.AsSpan(m_untrimmed);
        for (var quad = 0; quad + 4 <= quads.Length; quad += 4)
        {
            var corners = quads.Slice(quad, 4);
            if (IsToBeTrimmed(corners))
                AddShown(corners, shown);
            else
                Corners.AddRange(corners);
        }
    }

    private bool IsToBeTrimmed(ReadOnlySpan<QuadCorner> corners) =>
        Corners.Count < ROOM_FOR_PIECES && IsWholePicture(corners) && CoversMuch(corners);

    // Square by square, since pieces that met in the middle of another's edge could leave a pixel between them or blend it twice.
    private void AddShown(ReadOnlySpan<QuadCorner> corners, ushort[] shown)
    {
        for (var row = 0; row < Coverage.CELLS; row++)
        {
            for (var column = 0; column < Coverage.CELLS; column++)
            {
                if ((shown[row] >> column & 1) != 0)
                    AddPiece(corners, column, row);
            }
        }
    }

    private void AddPiece(ReadOnlySpan<QuadCorner> corners, int column, int row)
    {
        var (origin, across, down, color) = (corners[0].Position, corners[1].Position - corners[0].Position,
            corners[3].Position - corners[0].Position, corners[0].Color);
        Corners.Add(At(column, row));
        Corners.Add(At(column + 1, row));
        Corners.Add(At(column + 1, row + 1));
        Corners.Add(At(column, row + 1));

        // Neighbours work their shared corners out alike, to the last bit.
        QuadCorner At(int x, int y)
        {
            var place = new Vector2(x, y) / Coverage.CELLS;
            return new QuadCorner(origin + across * place.X + down * place.Y, place, color);
        }
    }

    /// <summary>Whether the quad is a parallelogram of one colour that shows the picture once, the right way round.</summary>
    private static bool IsWholePicture(ReadOnlySpan<QuadCorner> corners)
    {
        var skew = corners[0].Position + corners[2].Position - corners[1].Position - corners[3].Position;
        return corners[0].Uv == Vector2.Zero && corners[1].Uv == Vector2.UnitX && corners[2].Uv == Vector2.One
            && corners[3].Uv == Vector2.UnitY && corners[1].Color == corners[0].Color && corners[2].Color == corners[0].Color
            && corners[3].Color == corners[0].Color
            && skew.LengthSquared() <= 1e-6f * (corners[2].Position - corners[0].Position).LengthSquared();
    }

    /// <summary>Whether the quad covers more of the picture than its pieces would cost in corners.</summary>
    private bool CoversMuch(ReadOnlySpan<QuadCorner> corners)
    {
        Span<Vector2> onScreen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i].Position, 1), ViewProjection);
            if (clip.W <= 0)
                return true;
            onScreen[i] = new Vector2(clip.X, clip.Y) / clip.W;
        }

        var twiceArea = 0f;
        for (var i = 0; i < 4; i++)
            twiceArea += onScreen[i].X * onScreen[(i + 1) % 4].Y - onScreen[(i + 1) % 4].X * onScreen[i].Y;
        return MathF.Abs(twiceArea) / 2 > LARGE_QUAD;
    }

    private void AddCaster(in MeshDraw draw)
    {
        // A shadow is about as long as its caster is high, so it may reach into the picture from that far outside.
        if (draw.IsStatic)
            StaticCasters.Add(draw);
        else if (Sees(draw.Bounds, margin: draw.Bounds.Max.Y))
            MovingCasters.Add(draw);
    }

    private void Clear()
    {
        Opaque.Clear();
        Outlined.Clear();
        Blended.Clear();
        Corners.Clear();
        StaticCasters.Clear();
        MovingCasters.Clear();
    }

    private void FitFrustum()
    {
        var columns = Matrix4x4.Transpose(ViewProjection);
        ReadOnlySpan<Vector4> sides =
            [columns.W + columns.X, columns.W - columns.X, columns.W + columns.Y, columns.W - columns.Y, columns.Z];
        for (var i = 0; i < sides.Length; i++)
            m_frustum[i] = Plane.Normalize(new Plane(sides[i]));
    }

    private float DistanceTo(Vector3 point) => Vector3.Distance(Eye, point);

    // By this measure the wide ground comes after all that stands on it.
    private float FarSide(in Bounds bounds) => DistanceTo(bounds.Center) + bounds.Extents.Length();
}
