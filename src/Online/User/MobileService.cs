/*
 * Relays the engine's focus and pause callbacks through static events, so subscribers need no
 * reference to the component and stay subscribed when it is destroyed. The first live component
 * holds Instance; a later one destroys its own node.
 */
namespace Vorlan.Zelvo;

/// <summary>Announces the application's changes of focus and pause to whoever listens, component or not.</summary>
public sealed class MobileService : Component
{
    public static event Action<bool>? OnAppFocus;

    public static event Action<bool>? OnAppPause;

    public static MobileService? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
            Node.Destroy();
        else
            Instance = this;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        Log.Info($"[Zelvo] {nameof(OnApplicationFocus)}({focused})");
        OnAppFocus?.Invoke(focused);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info($"[Zelvo] {nameof(OnApplicationPause)}({paused})");
        OnAppPause?.Invoke(paused);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the survivor's reference.
        if (Instance == this)
            Instance = null;
    }
}
