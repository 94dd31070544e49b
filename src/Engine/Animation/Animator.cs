namespace Vorlan.Engine;

/// <summary>A layer's state: how many seconds one pass of it takes, and how many passes it has played.</summary>
public readonly record struct PlayingState(string Name, float Length, float Progress);

/// <summary>
/// Poses the nodes at and below its own from layers of states, after the other updates and before the late ones.
/// A node's rest is its pose when a clip first names it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> m_parameters = [];
    private readonly HashSet<string> m_triggers = [];
    private readonly LayerPlayer[] m_layers;

    public Animator(params AnimatorLayer[] layers) => m_layers = [.. layers.Select(layer => new LayerPlayer(this, layer))];

    protected internal override int UpdateOrder => 1000;

    private Skeleton Skeleton => field ??= new Skeleton(Node);

    public float GetFloat(string name, float fallback = 0) => m_parameters.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => m_parameters[name] = value;

    /// <summary>Moves the parameter towards the value, most of the way in the damping time.</summary>
    public void SetFloat(string name, float value, float dampingTime, float seconds) =>
        SetFloat(name, float.Lerp(GetFloat(name), value, dampingTime > 0 ? Maths.Damping(1 / dampingTime, seconds) : 1));

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Every layer sees the trigger in the next update. Then it is gone, used or not.</summary>
    public void SetTrigger(string name) => m_triggers.Add(name);

    public void SetLayerWeight(int layer, float weight) => m_layers[layer].Weight = Maths.Clamp01(weight);

    /// <summary>During a transition, the state that is fading in.</summary>
    public PlayingState GetState(int layer) => m_layers[layer].Current;

    public bool IsInTransition(int layer) => m_layers[layer].IsInTransition;

    public void Play(string state, int layer = 0, float fade = 0) => m_layers[layer].Enter(state, fade);

    /// <summary>Shows one moment of one clip. It stays until the layers next run, so disable the animator to keep it.</summary>
    public void Sample(AnimationClip clip, float seconds)
    {
        Skeleton.Mix(clip, seconds, 1);
        Skeleton.EndLayer(1);
        Skeleton.Apply();
    }

    /// <summary>What an update does.</summary>
    public void Advance(float seconds)
    {
        if (m_layers.Length == 0)
            return;

        foreach (var layer in m_layers)
        {
            layer.Advance(seconds);
            layer.Pose(Skeleton);
        }

        m_triggers.Clear();
        Skeleton.Apply();
    }

    protected internal override void OnUpdate() => Advance(Time.Delta);

    internal bool IsTriggered(string name) => m_triggers.Contains(name);
}
