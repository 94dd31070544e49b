/*
 * Gives static access to the animations of the helper that registered last. OnCreate registers the
 * instance, then fills its dictionary from the bindings and hides their nodes until Play shows
 * them. A missing helper or type yields null, which PlaySceneAnimation turns into a completed
 * task.
 */
namespace Vorlan.Zelvo;

public enum SceneAnimationType
{
    None,
    Introduction,
    Outro,
}

public sealed record SceneAnimationBinding(SceneAnimationType Type, SceneAnimation Animation);

/// <summary>Lets any code play the current scene's cut scenes by type. One that the scene lacks is over at once.</summary>
public sealed class SceneAnimationHelper : Component
{
    private static SceneAnimationHelper? s_instance;

    public SceneAnimationBinding[] m_sceneAnimations = [];

    private readonly Dictionary<SceneAnimationType, SceneAnimation> m_animationBindings = [];

    public static bool HasSceneAnimations() => s_instance is not null;

    public static SceneAnimation? GetSceneAnimation(SceneAnimationType animationType) =>
        s_instance?.m_animationBindings.GetValueOrDefault(animationType);

    public static Task PlaySceneAnimation(SceneAnimationType animationType, SceneAnimationData data) =>
        GetSceneAnimation(animationType)?.Play(data) ?? Task.CompletedTask;

    public void RegisterSceneAnimationHelper() => s_instance = this;

    protected override void OnCreate()
    {
        RegisterSceneAnimationHelper();
        foreach (var (type, animation) in m_sceneAnimations)
        {
            // When a type is listed twice the first binding wins, yet the second animation is
            // still hidden.
            m_animationBindings.TryAdd(type, animation);
            animation.Hide();
        }
    }

    protected override void OnDestroy()
    {
        // If another helper has registered meanwhile, its reference must survive this one's
        // destruction.
        if (s_instance == this)
            s_instance = null;
    }
}
