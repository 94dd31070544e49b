/*
 * Chooses among virtual cameras by priority, weights the heroes in a target group and drives the
 * camera noise for shakes. SetGameState turns a match state into a shot, and the intro moves on to
 * its second shot by a delayed call. A shake is started by CameraShake and then faded by OnUpdate,
 * which has to be called each frame. Rigs join a shared static list in OnInit and leave it when
 * destroyed.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One match camera: it picks the shot for each state of the match, keeps the heroes in the picture and shakes.</summary>
public sealed class CameraController : Component
{
    private const int CAMERA_PRIORITY = 10;
    private const float TARGET_RADIUS = 5;

    private static readonly List<CameraController> s_instances = [];

    public required GameConfig m_gameConfig;
    public required CameraBrain m_brain;
    public required Camera m_mainCamera;

    /// <summary>For a rig that draws an overlay with a camera of its own. It shares the main camera's field of view.</summary>
    public Camera? m_uiCamera;

    /// <summary>By <see cref="CameraType"/>.</summary>
    public required VirtualCamera[] m_virtualCameras;

    public required CameraFollow[] m_virtualCameraFollows;
    public required CameraNoise m_perlin;
    public required TargetGroup m_targetGroup;
    public float m_nonPlayerFollowWeight = 0.75f;
    public bool m_enabledShake = true;

    private int m_cameraIndex;
    private float m_shakeTimer;
    private float m_shakeMaxTime;
    private float m_shakeIntensity;
    private Tween? m_introSequence;

    public enum CameraType
    {
        IntroPlayerFocus,
        IntroStageFocus,
        Gameplay,
        EndGame,
    }

    /// <summary>The living rigs, in the order in which they were initialised.</summary>
    public static IReadOnlyList<CameraController> Instances => s_instances;

    public CameraBrain Brain => m_brain;

    public Camera MainCamera => m_mainCamera;

    public Camera? UICamera => m_uiCamera;

    public int CameraIndex => m_cameraIndex;

    public void OnInit(int cameraIndex)
    {
        m_cameraIndex = cameraIndex;
        m_perlin.Amplitude = 0;
        // A repeated initialisation must not list the rig twice, since OnDestroy removes a single
        // entry.
        if (!s_instances.Contains(this))
            s_instances.Add(this);
    }

    public void SetGameState(Quantum.GameState state)
    {
        // A state that is not named here leaves the current shot in place.
        switch (state)
        {
            case Quantum.GameState.Intro:
                PlayIntro();
                break;
            case Quantum.GameState.Battle:
                SetCamera(CameraType.Gameplay);
                break;
            case Quantum.GameState.PostBattlePre or Quantum.GameState.PostBattle or Quantum.GameState.PostBattleSurrender:
                SetCamera(CameraType.EndGame);
                break;
        }
    }

    public void SetCamera(CameraType type)
    {
        // Otherwise the intro's delayed step could still fire and pull a later shot, such as
        // Gameplay, back to the stage.
        m_introSequence?.Stop();
        // The type is used as an index, so the array must keep the order of the enum; all the
        // others drop to 0.
        for (var i = 0; i < m_virtualCameras.Length; i++)
            m_virtualCameras[i].Priority = i == (int)type ? CAMERA_PRIORITY : 0;
    }

    /// <summary>The match view calls this, so that a shake dies down only while the match runs.</summary>
    public new void OnUpdate()
    {
        if (m_enabledShake)
        {
            m_shakeTimer = MathF.Max(0, m_shakeTimer - Time.Delta);
            // The strength falls in a straight line: a shake of intensity 2 over 0.5 seconds has
            // an amplitude of 1 after 0.25 seconds.
            m_perlin.Amplitude = Maths.InverseLerp(0, m_shakeMaxTime, m_shakeTimer) * m_shakeIntensity;
        }

        m_uiCamera?.FieldOfView = m_mainCamera.FieldOfView;
    }

    /// <summary>
    /// A new shake replaces a running one, even a stronger one; the two do not add up.
    /// </summary>
    public void CameraShake(float intensity, float time)
    {
        if (m_enabledShake)
            (m_perlin.Amplitude, m_shakeIntensity, m_shakeMaxTime, m_shakeTimer) = (intensity, intensity, time, time);
    }

    public void SetCanShake(bool canShake)
    {
        m_enabledShake = canShake;
        // The amplitude is cleared here because OnUpdate no longer touches it once shaking is off,
        // and the picture would go on trembling.
        if (!canShake)
            (m_shakeTimer, m_perlin.Amplitude) = (0, 0);
    }

    public void AddFollowTarget(HeroVisual hero, bool isPlayer) =>
        m_targetGroup.Add(hero.Node, isPlayer ? 1 : m_nonPlayerFollowWeight, TARGET_RADIUS);

    /// <summary>
    /// The hero stays in the group with no pull on the picture, so that SetTargetAlive can find it
    /// again. A hero that was never added is ignored.
    /// </summary>
    public void SetTargetDead(HeroVisual hero) => m_targetGroup.Find(hero.Node)?.Weight = 0;

    public void SetTargetAlive(HeroVisual hero) => m_targetGroup.Find(hero.Node)?.Weight = m_nonPlayerFollowWeight;

    public void SetFollowTarget(CameraType type, Node target, bool teleportToTarget)
    {
        var camera = m_virtualCameras[(int)type];
        camera.Follow = target;
        if (teleportToTarget)
            camera.SnapToTarget();
    }

    /// <summary>For looking at the arena from its other side.</summary>
    public void InvertFollowOffsetZValue()
    {
        // Each call flips the sign, so a second call restores the first view.
        foreach (var follow in m_virtualCameraFollows)
            follow.Offset = follow.Offset with { Z = -follow.Offset.Z };
    }

    public int GetLayer() => Node.Layer;

    protected override void OnDestroy() => s_instances.Remove(this);

    private void PlayIntro()
    {
        // Comes first because SetCamera stops the previous intro's delay, which the next line
        // overwrites.
        SetCamera(CameraType.IntroPlayerFocus);
        m_introSequence = Tween.Delay(this, m_gameConfig.IntroShowPlayerDuration.AsFloat).Then(() => SetCamera(CameraType.IntroStageFocus));
    }
}
