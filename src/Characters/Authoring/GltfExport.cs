/*
 * Turns mesh renderers into one skinned glTF model. The constructor opens the scene with the root
 * joint, Add bakes each mesh part into rig space and ties it to one bone, and Write makes the skin
 * and emits the binary. Joints are created when a part first needs them, and their insertion order
 * in m_joints is the numbering that vertices refer to, so Write must come after the last Add.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Vorlan.CharacterCreator;

/// <summary>
/// Meshes of one rig as binary glTF, skinned to its skeleton in the pose that it has now.
/// The format is right-handed, so everything is mirrored in X on the way out.
/// </summary>
internal sealed class GltfExport
{
    private static readonly Vector3 s_mirror = new(-1, 1, 1);

    private readonly Gltf.ModelRoot m_model = Gltf.ModelRoot.CreateModel();
    private readonly Dictionary<Material, Gltf.Material> m_materials = [];
    private readonly Dictionary<Texture, Gltf.Image> m_images = [];
    private readonly OrderedDictionary<Node, Gltf.Node> m_joints = [];
    private readonly List<Gltf.Node> m_meshNodes = [];
    private readonly Gltf.Scene m_scene;
    private readonly Node m_root;

    public GltfExport(Node root, string sceneName)
    {
        m_root = root;
        m_model.DefaultScene = m_scene = m_model.UseScene(sceneName);
        // The root joint gets no transform, so the rig's own place in the scene stays out of the
        // file. This entry also ends the climb in JointOf.
        m_joints[root] = m_scene.CreateNode(root.Name);
    }

    public GltfExport Add(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            var node = m_scene.CreateNode(renderer.Node.Name);
            node.Mesh = m_model.CreateMesh(renderer.Mesh!.Name);
            for (var part = 0; part < renderer.Mesh.Parts.Length; part++)
                AddPart(node.Mesh.CreatePrimitive(), renderer, part);
            m_meshNodes.Add(node);
        }

        return this;
    }

    public void Write(Stream file)
    {
        var skin = m_model.CreateSkin(m_root.Name);
        // Binding takes the joints' present matrices as the rest pose. The baked vertices already
        // stand in that pose, so the skin leaves them where they are.
        skin.BindJoints([.. m_joints.Values]);
        skin.Skeleton = m_joints[m_root];
        m_meshNodes.ForEach(node => node.Skin = skin);
        m_model.WriteGLB(file);
    }

    /// <summary>
    /// Approximates sRGB decoding with a power of 2.2, so 0.5 becomes about 0.218. Alpha is only
    /// clamped.
    /// </summary>
    private static Vector4 Linear(Color color) => Vector4.Clamp(
        new Vector4(MathF.Pow(color.R, 2.2f), MathF.Pow(color.G, 2.2f), MathF.Pow(color.B, 2.2f), color.A), default, Vector4.One);

    private void AddPart(Gltf.MeshPrimitive primitive, MeshRenderer renderer, int partIndex)
    {
        var (mesh, bone) = (renderer.Mesh!, renderer.NodeOfPart(partIndex));
        var corners = mesh.Indices.AsSpan(mesh.Parts[partIndex].Start, mesh.Parts[partIndex].Count).ToArray();
        // Only the vertices that this part uses are stored, in ascending order, so that a binary
        // search can renumber the corners: 7, 4, 9 gives vertices 4, 7, 9 and indices 1, 0, 2,
        // written as 2, 0, 1.
        var vertices = corners.Distinct().Order().ToArray();
        // The joint's matrix is already mirrored, so vertices are mirrored before it is applied.
        // This call also registers the bone, which the joint index below relies on.
        var toRig = JointOf(bone).WorldMatrix;
        // The inverse transpose keeps normals perpendicular to their surface when a bone is scaled
        // unevenly.
        Matrix4x4.Invert(Matrix4x4.Transpose(toRig), out var forNormals);

        AddAttribute("POSITION", i => Vector3.Transform(mesh.Positions[i] * s_mirror, toRig), Gltf.DimensionType.VEC3);
        AddAttribute("NORMAL", i => UnitNormal(Vector3.TransformNormal(mesh.Normals[i] * s_mirror, forNormals)), Gltf.DimensionType.VEC3);
        AddAttribute("COLOR_0", i => Linear(mesh.Colors?[i] ?? Color.White), Gltf.DimensionType.VEC4);
        AddAttribute("TEXCOORD_0", i => mesh.Uvs?[i] ?? default, Gltf.DimensionType.VEC2);
        AddAttribute("WEIGHTS_0", _ => Vector4.UnitX, Gltf.DimensionType.VEC4);
        // The eight bytes of the ulong are read as four shorts, on a little-endian machine the
        // index first: joint 5 becomes 5, 0, 0, 0, matching the single full weight.
        AddAttribute("JOINTS_0", _ => (ulong)m_joints.IndexOf(bone), Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT);

        // Reversed, because the mirror has turned every triangle over.
        var indices = corners.Select(corner => Array.BinarySearch(vertices, corner)).Reverse().ToArray();
        var accessor = m_model.CreateAccessor();
        accessor.SetIndexData(Store(indices, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, Gltf.IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
        primitive.Material = MaterialOf(renderer.MaterialOfPart(partIndex));

        static Vector3 UnitNormal(Vector3 normal) => normal.Normalized() is var unit && unit != default ? unit : Vector3.UnitY;

        void AddAttribute<T>(
            string name, Func<int, T> valueOf, Gltf.DimensionType size, Gltf.EncodingType encoding = Gltf.EncodingType.FLOAT)
            where T : struct
        {
            var attribute = m_model.CreateAccessor();
            var view = Store(vertices.Select(valueOf).ToArray(), Gltf.BufferMode.ARRAY_BUFFER);
            attribute.SetVertexData(view, 0, vertices.Length, new AttributeFormat(size, encoding));
            primitive.SetVertexAccessor(name, attribute);
        }
    }

    private Gltf.BufferView Store<T>(T[] values, Gltf.BufferMode use) where T : struct =>
        m_model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: use);

    /// <summary>
    /// Creates missing parents first, so the bone must be the root or lie below it.
    /// </summary>
    private Gltf.Node JointOf(Node bone)
    {
        if (m_joints.TryGetValue(bone, out var joint))
            return joint;

        var turn = Quaternion.Normalize(bone.LocalRotation);
        joint = JointOf(bone.Parent!).CreateNode(bone.Name);
        // Mirroring in X keeps the turn about X and reverses those about Y and Z.
        joint.LocalTransform = new(bone.LocalScale, new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W), bone.LocalPosition * s_mirror);
        return m_joints[bone] = joint;
    }

    private Gltf.Material MaterialOf(Material source)
    {
        if (m_materials.TryGetValue(source, out var material))
            return material;

        material = m_model.CreateMaterial(source.Name);
        material.DoubleSided = source.IsDoubleSided;
        if (source.Shading == Shading.Unlit)
            material.InitializeUnlit();
        else
            material.InitializePBRMetallicRoughness();

        // The channel can be absent on an unlit material, hence the null checks. Roughness is the
        // complement of gloss: 0.3 gives 0.7.
        var surface = material.FindChannel("MetallicRoughness");
        surface?.SetFactor("MetallicFactor", 0);
        surface?.SetFactor("RoughnessFactor", 1 - source.Gloss);
        var color = material.FindChannel("BaseColor")!.Value;
        color.Color = Linear(source.MainColor);
        // The textures are palettes, whose neighbouring colours must not run into each other.
        if (source.MainTex is { } texture)
            color.SetTexture(0, ImageOf(texture), min: Gltf.TextureMipMapFilter.NEAREST, mag: Gltf.TextureInterpolationFilter.NEAREST);
        return m_materials[source] = material;
    }

    private Gltf.Image ImageOf(Texture texture) =>
        m_images.TryGetValue(texture, out var image) ? image : m_images[texture] = m_model.UseImage(new MemoryImage(texture.ToPng()));
}
