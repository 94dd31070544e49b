namespace Vorlan.CharacterCreator;

public enum PoseType
{
    ScenePose,
    RandomPoseList,
}

/// <summary>A moment of a clip.</summary>
public sealed class PoseData(AnimationClip? pose, float poseClipTime)
{
    public AnimationClip? Pose = pose;
    public float PoseClipTime = poseClipTime;

    /// <summary>The moment that was previewed last.</summary>
    public float PreviousPoseClipTime = poseClipTime;
}

/// <summary>A lit set for photographing characters of one rarity.</summary>
public sealed class RenderScene
{
    /// <summary>When empty, the scene object's name serves.</summary>
    public string Name = "";

    public RarityType RarityType;
    public Node? SceneObject;
    public AnimationClip? Pose;
    public float PoseClipTime;
    public PoseType PoseType;
    public float PreviousPoseClipTime;
    public bool IsDisabled;
}

/// <summary>A character to photograph, under the name that its files get. A batch does not ask whether it is disabled.</summary>
public sealed record RenderCharacter(string Name, CharacterSet? CharacterSet, bool IsDisabled = false);
