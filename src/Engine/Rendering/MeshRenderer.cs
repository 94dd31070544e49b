namespace Vorlan.Engine;

/// <summary>Shows a mesh at its node, or part by part on the bones of a skeleton.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material s_plain = new();

    private Node[]? m_partNodes;

    public MeshRenderer(Mesh? mesh = null, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh? Mesh
    {
        get;
        set => (field, m_partNodes) = (value, null);
    }

    /// <summary>By slot. A slot beyond the last takes the last; with none at all the vertex colours show as they are.</summary>
    public Material[] Materials { get; set; }

    /// <summary>Where the parts' bones are found by name. A part without a bone sits on this renderer's node.</summary>
    public Node? Skeleton
    {
        get;
        set => (field, m_partNodes) = (value, null);
    }

    /// <summary>Multiplies the main colour of every material, for this renderer alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Only opaque parts do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Scenery that never moves: its shadow is drawn once, and the shadows of moving things fall on it.</summary>
    public bool IsStatic { get; init; }

    /// <summary>Which baked light the stage has assigned to this renderer; -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    public Vector4 LightmapScaleOffset { get; set; }

    /// <summary>In the space of this renderer's node. When set, the bounds keep still while the limbs move.</summary>
    public Bounds? FixedBounds { get; set; }

    /// <summary>In the world, as posed now.</summary>
    public Bounds Bounds =>
        FixedBounds?.Transformed(Node.WorldMatrix) ?? BoundsIn(Matrix4x4.Identity) ?? new Bounds(Node.Position, Node.Position);

    /// <summary>In the space of this renderer's node, as posed now.</summary>
    public Bounds LocalBounds =>
        FixedBounds ?? (Matrix4x4.Invert(Node.WorldMatrix, out var toLocal) ? BoundsIn(toLocal) ?? default : default);

    private Node[] PartNodes => m_partNodes ??= [.. (Mesh?.Parts ?? []).Select(part => FindBone(part.Bone))];

    public Node NodeOfPart(int part) => PartNodes[part];

    public Material MaterialOfPart(int part) =>
        Materials.Length > 0 ? Materials[Math.Min(Mesh!.Parts[part].MaterialSlot, Materials.Length - 1)] : s_plain;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;

        var outline = Outline.Around(Node);
        for (var i = 0; i < PartNodes.Length; i++)
        {
            list.Add(new MeshDraw(Mesh, i, MaterialOfPart(i), PartNodes[i].WorldMatrix, Tint)
            {
                Outline = outline,
                CastsShadow = CastsShadow,
                IsStatic = IsStatic,
            });
        }
    }

    private Node FindBone(string? name) => name is null || Skeleton is null
        ? Node
        : Skeleton.Find(name) ?? throw new InvalidOperationException($"The mesh [{Mesh?.Name}] needs the bone [{name}]");

    private Bounds? BoundsIn(in Matrix4x4 space)
    {
        Bounds? all = null;
        for (var i = 0; i < PartNodes.Length; i++)
        {
            var part = Mesh!.PartBounds[i].Transformed(PartNodes[i].WorldMatrix * space);
            all = Bounds.Union(all ?? part, part);
        }

        return all;
    }
}
