namespace Vorlan.CharacterCreator;

/// <summary>The root of a hero's body: an animated skeleton with one container for each slot, which a character set dresses.</summary>
public sealed class CharacterRig : Component
{
    public static readonly ItemType[] HANDHELD_TARGETS = [ItemType.LeftHand, ItemType.RightHand];
    public static readonly ItemType[] INTERPOLATION_TARGETS = [ItemType.RightShoulder, ItemType.LeftShoulder];

    public required Animator m_animator;
    public required Node m_center;
    public Node? m_root;
    public PuppetPin? m_pin;
    public int m_renderLayerMask;
    public int m_playerLayer = 8;
    public int m_ragdollLayer = 9;

    /// <summary>Container i is for the slot whose value is i.</summary>
    public required RigItemContainer[] m_rigItemContainers;

    public InterpolationModifier[] m_interpolationModifiers = [];

    /// <summary>The set that the authoring tools have assigned.</summary>
    public CharacterSet? CharacterSet { get; set; }

    /// <summary>The set that was loaded last.</summary>
    public CharacterSet? CurrentCharacterSet { get; private set; }

    public Puppet? Puppet { get; set; }

    public Animator Animator => m_animator;

    /// <summary>Follows the middle of the body.</summary>
    public Node Center => m_center;

    public Node? Root => m_root;

    public PuppetPin? Pin => m_pin;

    public int RenderLayerMask => m_renderLayerMask;

    public int PlayerLayer => m_playerLayer;

    public int RagdollLayer => m_ragdollLayer;

    public RigItemContainer[] RigItemContainers => m_rigItemContainers;

    public InterpolationModifier[] InterpolationModifiers => m_interpolationModifiers;

    /// <summary>The largest of the body, the shirt and the pants.</summary>
    public MeshRenderer? Body { get; private set; }

    public float Size => Body?.Bounds.Extents is { } extents ? (extents.X + extents.Y + extents.Z) / 3 : 1;

    public float SizeXZ => Body?.Bounds.Extents is { } extents ? (extents.X + extents.Z) / 2 : 1;

    public void LoadCharSet(CharacterSet set)
    {
        CurrentCharacterSet = set;
        foreach (var slot in set.CustomisationData.EquippedItems)
            EquipItem(slot.ItemType, slot.ItemData, slot.MaterialData);
    }

    public void EquipItem(ItemType type, ItemData? item, MaterialData? material)
    {
        if ((int)type >= m_rigItemContainers.Length || m_rigItemContainers[(int)type].Renderer is null)
            return;

        ref var container = ref m_rigItemContainers[(int)type];
        if (container.ItemType == type)
            Dress(ref container, item?.Mesh is null ? null : item, material);
        ChooseBody();
    }

    public void SetHandItemsVisible(bool visible)
    {
        foreach (var slot in HANDHELD_TARGETS)
            m_rigItemContainers[(int)slot].Renderer?.Enabled = visible;
    }

    public bool TryGetItem(ItemType type, out MeshRenderer? renderer)
    {
        var exists = (int)type < m_rigItemContainers.Length && m_rigItemContainers[(int)type].ItemType == type;
        renderer = exists ? m_rigItemContainers[(int)type].Renderer : null;
        return exists;
    }

    /// <summary>Stops the animator and shows one moment of a clip.</summary>
    public void Hold(AnimationClip clip, float seconds)
    {
        m_animator.Enabled = false;
        m_animator.Sample(clip, seconds);
        FollowPose();
    }

    /// <summary>Brings what follows the skeleton up to date, as every frame does.</summary>
    public void FollowPose()
    {
        foreach (var modifier in m_interpolationModifiers)
            modifier.UpdateModifier();
        (m_animator.Node.LocalPosition, m_animator.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (Body is not null)
            m_center.Position = Body.Bounds.Center;
    }

    // After the animator and the puppet have moved the bones, and before whatever tracks the centre.
    protected override int UpdateOrder => Puppet.UPDATE_ORDER + 1;

    protected override void OnLateUpdate() => FollowPose();

    private static void Dress(ref RigItemContainer container, ItemData? item, MaterialData? material)
    {
        container.Mesh = item?.Mesh;
        container.ItemData = item;
        container.Renderer!.Enabled = item is not null;
        if (item is null)
            return;

        if (material?.Materials is { } materials)
            container.Renderer.Materials = materials;
        else
            Log.Error($"ItemData: {item.ObjectName} has empty or missing Materials!");
    }

    private void ChooseBody()
    {
        var largest = 0f;
        foreach (var container in m_rigItemContainers)
        {
            if (container is not { ItemType: ItemType.Body or ItemType.Shirt or ItemType.Pants, Renderer: { } renderer })
                continue;

            var size = renderer.Bounds.Size.LengthSquared();
            if (size > largest)
                (Body, largest) = (renderer, size);
        }
    }
}
