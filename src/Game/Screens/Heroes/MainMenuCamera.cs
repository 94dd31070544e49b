/*
 * Switches the scene's virtual cameras by priority and publishes itself through a static Instance,
 * through which the hero displays reach the target group. The first component created claims
 * Instance and selects the start camera; a later one destroys its own node while the first is
 * alive.
 */
namespace Vorlan.Zelvo;

/// <summary>The main scene's cameras: one to start on, and one that frames whichever heroes are on show.</summary>
public sealed class MainMenuCamera : Component
{
    private const int CAMERA_ACTIVE_PRIORITY = 10;

    public required TargetGroup m_targetGroup;
    public required GroupFraming m_groupFraming;

    /// <summary>By <see cref="CameraType"/>.</summary>
    public required VirtualCamera[] m_cameras;

    public enum CameraType
    {
        Start,
        Player,
    }

    public static MainMenuCamera? Instance { get; private set; }

    public TargetGroup TargetGroup => m_targetGroup;

    public GroupFraming GroupFraming => m_groupFraming;

    public void SetCamera(CameraType type)
    {
        foreach (var camera in m_cameras)
            camera.Priority = 0;
        m_cameras[(int)type].Priority = CAMERA_ACTIVE_PRIORITY;
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        SetCamera(CameraType.Start);
    }

    protected override void OnDestroy()
    {
        // The check keeps the removal of a duplicate from clearing the Instance that the surviving
        // camera holds.
        if (Instance == this)
            Instance = null;
    }
}
