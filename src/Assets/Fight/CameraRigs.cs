using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The cameras of a match. They are laid out for a team that starts in the south; for the other, the rig is turned round.
/// </summary>
public static class CameraRigs
{
    private const float BATTLE_PITCH = 45;
    private const float SPLIT_PITCH = 50;

    /// <summary>The window's shape that the shots are made for: a narrower one sees as much across, and more above and below.</summary>
    private const float WIDE = 16 / 9f;

    /// <summary>The share of the picture's width in which the player's hero is clear of the stick and the ability buttons.</summary>
    private const float BETWEEN_CONTROLS = 0.68f;

    public static CameraController Battle(GameConfig config) =>
        Create(config, Viewport.Full, LayerMasks.s_default, hidden: LayerMasks.s_nothing, farthest: 76);

    /// <summary>
    /// One team's half of a split window, which shows the whole arena from that team's end. It sees what is on its own layer, and
    /// not what is on the other team's.
    /// </summary>
    internal static CameraController Team(GameConfig config, int teamIndex, ArenaPlan arena)
    {
        int[] layers = [LayerMasks.s_team0Camera, LayerMasks.s_team1Camera];
        var rig = Create(config, new Viewport(teamIndex / 2f, 0, 0.5f, 1), layers[teamIndex], hidden: layers[1 - teamIndex], farthest: 150);
        rig.Node.LocalRotation = Rotations.Yaw(180 * teamIndex);
        foreach (var corner in arena.Corners(beyond: 0))
            rig.m_targetGroup.Add(rig.Node.Children.Add(new Node("Corner") { Position = Turned(corner.Position) }), weight: 1, radius: 0);

        // A half is taller than wide, so the view is steeper than usual.
        var shot = rig.m_virtualCameras[(int)CameraController.CameraType.Gameplay];
        (shot.FieldOfView, shot.Node.LocalRotation) = (38, Rotations.Euler(SPLIT_PITCH, 0, 0));
        var framing = shot.Node.Get<GroupFraming>()!;
        (framing.Size, framing.SafeSize, framing.CenterOffset) = (1, Vector2.One, new(0, -0.04f));

        // The halves look opposite ways, so no sound has a left or a right.
        rig.MainCamera.Node.Get<SoundListener>()!.Enabled = false;
        return rig;

        Vector3 Turned(Vector3 point) => Vector3.Transform(point, rig.Node.LocalRotation);
    }

    private static CameraController Create(GameConfig config, Viewport viewport, int layer, int hidden, float farthest)
    {
        var rig = new Node("CameraRig")
        {
            Children =
            {
                new Node("Heroes") { Components = { new TargetGroup().As(out var heroes) } },
                new Node("MainCamera")
                {
                    Components =
                    {
                        new Camera { Viewport = viewport, LayerMask = ~(hidden | LayerMasks.s_uiRenderTexture) }.As(out var camera),
                        new CameraBrain { NarrowestAspect = WIDE * viewport.Width / viewport.Height }.As(out var brain),
                        new SoundListener(),
                    },
                },
                CloseUp("IntroPlayerFocus", offset: new(2.5f, 6, 9.5f), aimHeight: 2.3f, blend: 0).As(out var playerFocus),
                Overview("IntroStageFocus", heroes, size: 0.8f, farthest: 84, blend: 1.5f).As(out var stageFocus),
                Overview("Gameplay", heroes, size: 0.89f, farthest, blend: 0.8f).As(out var gameplay),
                CloseUp("EndGame", offset: new(0, 13, -18), aimHeight: 2, blend: 1.4f).As(out var endGame),
            },
        };
        rig.SetLayerRecursively(LayerMasks.LayerOf(layer));
        gameplay.Get<VirtualCamera>()!.Priority = 1;

        // Until someone falls or wins, the last shot has only the heroes' middle to close in on.
        endGame.Get<VirtualCamera>()!.Follow = heroes.Node;
        return new CameraController
        {
            m_gameConfig = config,
            m_brain = brain,
            m_mainCamera = camera,
            m_virtualCameras = [.. new[] { playerFocus, stageFocus, gameplay, endGame }.Select(shot => shot.Get<VirtualCamera>()!)],
            m_virtualCameraFollows = [.. rig.GetAllInChildren<CameraFollow>()],
            m_perlin = new CameraNoise { Degrees = 0.2f }.On(gameplay),
            m_targetGroup = heroes,
            m_nonPlayerFollowWeight = 0.95f,
        }.On(rig);
    }

    private static Node CloseUp(string name, Vector3 offset, float aimHeight, float blend) => new(name)
    {
        LocalPosition = offset,
        Components =
        {
            new VirtualCamera { FieldOfView = 36, BlendSeconds = blend },
            new CameraFollow { Offset = offset, AimHeight = aimHeight },
        },
    };

    // The heroes sit a little below the middle, since their bars are above them and the HUD's are along the top.
    private static Node Overview(string name, TargetGroup heroes, float size, float farthest, float blend) => new(name)
    {
        LocalPosition = Shapes.Direction(180, BATTLE_PITCH) * farthest,
        LocalRotation = Rotations.Euler(BATTLE_PITCH, 0, 0),
        Components =
        {
            new VirtualCamera { FieldOfView = 32, BlendSeconds = blend },
            new GroupFraming
            {
                Group = heroes,
                Size = size,
                SafeSize = new(BETWEEN_CONTROLS, size),
                CenterOffset = new(0, 0.085f),
                MinDistance = 37,
                MaxDistance = farthest,
            },
        },
    };
}
