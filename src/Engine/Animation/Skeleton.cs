/*
 * Gathers weighted bone offsets layer by layer and writes them to the nodes. Mix adds clips to
 * each bone's sum for the layer, and EndLayer folds that sum over the result of the layers before.
 * Apply then writes the outcome and starts again from rest, so it comes after the last EndLayer.
 */
namespace Vorlan.Engine;

/// <summary>The nodes that an animator's clips name, their rest poses, and the mix of clips that is about to be put on them.</summary>
internal sealed class Skeleton(Node root)
{
    private readonly Dictionary<string, Bone?> m_byName = [];
    private readonly Dictionary<AnimationClip, Bone?[]> m_byClip = [];
    private readonly List<Bone> m_bones = [];

    /// <summary>Adds a clip to the layer that is being mixed. Bones that this skeleton lacks are skipped.</summary>
    public void Mix(AnimationClip clip, float seconds, float weight)
    {
        if (!m_byClip.TryGetValue(clip, out var bones))
            m_byClip[clip] = bones = [.. clip.Bones.Select(Find)];

        Span<BoneOffset> offsets = stackalloc BoneOffset[bones.Length];
        clip.Sample(seconds, offsets);
        for (var i = 0; i < bones.Length; i++)
            bones[i]?.Mix(offsets[i], weight);
    }

    public void EndLayer(float weight, string? mask = null)
    {
        // A mask that names no node gives every bone a weight of 0, so the layer shows nowhere
        // instead of on the whole body.
        var top = mask is null ? null : Find(mask)?.Node;
        foreach (var bone in m_bones)
            bone.EndLayer(mask is null || (top is not null && bone.Node.IsWithin(top)) ? weight : 0);
    }

    public void Apply()
    {
        foreach (var bone in m_bones)
            bone.Apply();
    }

    private Bone? Find(string name)
    {
        if (m_byName.TryGetValue(name, out var bone))
            return bone;

        if (root.Find(name) is { } node)
            m_bones.Add(bone = new Bone(node));
        // A miss is stored as null, so the tree is searched only once for each name.
        return m_byName[name] = bone;
    }

    /// <summary>Offsets, each multiplied by its weight, added up.</summary>
    private readonly record struct Sum(Vector3 Move, Quaternion Turn, Vector3 Scale, float Weight)
    {
        public static Sum Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One, 1);

        /// <summary>
        /// A quaternion and its negative are the same turn, so the sign is flipped where needed to
        /// keep the two from cancelling out.
        /// </summary>
        public Sum Plus(in Sum other, float weight) => new(
            Move + other.Move * weight,
            Turn + other.Turn * (Quaternion.Dot(Turn, other.Turn) < 0 ? -weight : weight),
            Scale + other.Scale * weight,
            Weight + other.Weight * weight);
    }

    private sealed class Bone(Node node)
    {
        /// <summary>
        /// Read when the name is first looked up: the pose that the node has then counts as its
        /// rest.
        /// </summary>
        private readonly Sum m_rest = new(node.LocalPosition, node.LocalRotation, node.LocalScale, 1);
        private Sum m_below = Sum.Rest;
        private Sum m_layer;

        public Node Node => node;

        public void Mix(in BoneOffset offset, float weight) =>
            m_layer = m_layer.Plus(new Sum(offset.Move, Rotations.Euler(offset.Turn), offset.Scale, 1), weight);

        public void EndLayer(float weight)
        {
            // Clips that weigh 0.25 in a layer of weight 1 leave 0.75 of what is below, and a bone
            // that no clip touched keeps all of it. Added turns lose their unit length, hence the
            // normalising.
            var mixed = default(Sum).Plus(m_below, 1 - m_layer.Weight * weight).Plus(m_layer, weight);
            (m_below, m_layer) = (mixed with { Turn = Quaternion.Normalize(mixed.Turn) }, default);
        }

        public void Apply()
        {
            node.LocalPosition = m_rest.Move + m_below.Move;
            node.LocalRotation = m_rest.Turn * m_below.Turn;
            node.LocalScale = m_rest.Scale * m_below.Scale;
            m_below = Sum.Rest;
        }
    }
}
