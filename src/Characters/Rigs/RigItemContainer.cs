namespace Vorlan.CharacterCreator;

/// <summary>One slot of a rig. Its renderer is also its <see cref="SkinRenderer"/> or its <see cref="MeshHolder"/>.</summary>
public struct RigItemContainer
{
    public string Name;
    public ItemType ItemType;
    public MeshRenderer? Renderer;

    /// <summary>Set when the mesh is spread over several bones. Its bounds are centred on its node, which belongs at mid-body.</summary>
    public MeshRenderer? SkinRenderer;

    public MeshRenderer? MeshHolder;
    public ItemData? ItemData;

    public readonly Mesh? Mesh
    {
        get => (SkinRenderer ?? MeshHolder)?.Mesh;
        set
        {
            if (SkinRenderer is not { } skin)
            {
                MeshHolder?.Mesh = value;
                return;
            }

            (skin.Mesh, skin.Enabled, skin.FixedBounds) = (value, value is not null, null);
            var extents = skin.LocalBounds.Extents;
            skin.FixedBounds = new Bounds(-extents, extents);
        }
    }
}
