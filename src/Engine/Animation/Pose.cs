namespace Vorlan.Engine;

/// <summary>How far one bone is from its rest: moved along its parent's axes, turned (pitch, yaw, roll) and scaled.</summary>
public readonly record struct BoneOffset(Vector3 Move, Vector3 Turn, Vector3 Scale)
{
    public static BoneOffset Rest => new(Vector3.Zero, Vector3.Zero, Vector3.One);

    /// <summary>Angles are mixed as numbers, so 0 to 360 is a full spin.</summary>
    public static BoneOffset Lerp(BoneOffset from, BoneOffset to, float t) =>
        new(Vector3.Lerp(from.Move, to.Move, t), Vector3.Lerp(from.Turn, to.Turn, t), Vector3.Lerp(from.Scale, to.Scale, t));
}

/// <summary>
/// Offsets of bones by name, such as <c>Pose.Rest.Turn("Arm", -120, 0, 0).Move("Hips", 0, -0.2f, 0)</c>. It never changes.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, BoneOffset> m_bones;

    public Pose(IEnumerable<KeyValuePair<string, BoneOffset>> bones) => m_bones = new Dictionary<string, BoneOffset>(bones);

    public static Pose Rest { get; } = new([]);

    public IReadOnlyDictionary<string, BoneOffset> Bones => m_bones;

    public BoneOffset this[string bone] => m_bones.GetValueOrDefault(bone, BoneOffset.Rest);

    public Pose Move(string bone, float x, float y, float z) => With(bone, this[bone] with { Move = new Vector3(x, y, z) });

    public Pose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(bone, this[bone] with { Turn = new Vector3(pitch, yaw, roll) });

    public Pose Scale(string bone, float x, float y, float z) => With(bone, this[bone] with { Scale = new Vector3(x, y, z) });

    private Pose With(string bone, BoneOffset offset)
    {
        var changed = new Pose(m_bones);
        changed.m_bones[bone] = offset;
        return changed;
    }
}
