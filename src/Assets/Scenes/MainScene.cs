/*
 * Builds the scenery behind the main menu under one node: backdrop, two hero displays, cameras,
 * music and the outro into a match. The displays come first, because the outro takes their nodes
 * in order to hide them while its own figures play. Stand and OUTLINE_WIDTH are shared with
 * MenuOutro, so that its figures match the ones they replace.
 */
using Vorlan.Audio;
using static Vorlan.Zelvo.MainMenuHeroDisplay;

namespace Vorlan.Zelvo.Assets;

/// <summary>What stands behind the main menu: the terrace, the two chosen heroes, the cameras and the music.</summary>
public static class MainScene
{
    /// <summary>
    /// MenuOutro draws its figures with the same width; a separate value there would make the
    /// outline jump when the figures are swapped.
    /// </summary>
    internal const float OUTLINE_WIDTH = 3.5f;

    /// <summary>
    /// Both virtual cameras use it, so a blend from one to the other moves the view without
    /// zooming.
    /// </summary>
    private const float FIELD_OF_VIEW = 30;

    public static Node Create()
    {
        var (main, secondary) = (Display(ConfigurationHeroType.Main, -1), Display(ConfigurationHeroType.Secondary, 1));
        var outro = MenuOutro.Create(main.Node, secondary.Node);
        return new Node("Main")
        {
            Components =
            {
                new AudioMusicPlayer { m_musicType = AudioMusicPlayer.MusicType.MainMenu, m_playOnEnable = true },
                new SceneAnimationHelper { m_sceneAnimations = [new(SceneAnimationType.Outro, outro)] },
            },
            Children = { StageScenery.MenuBackdrop(), Cameras(), main, secondary, outro },
        };
    }

    /// <summary>Puts a body on the node, and the node at a hero's place, turned a little towards the middle of the terrace.</summary>
    /// <param name="side">-1 for the left, 1 for the right.</param>
    internal static CharacterVisual Stand(Node node, int side)
    {
        (node.LocalPosition, node.LocalRotation) = (new Vector3(side * 2.1f, 0, 0), Rotations.Yaw(180 + side * 16));
        // Side -1 gives x = -2.1 and a yaw of 164 degrees, side 1 gives x = 2.1 and 196. MenuOutro
        // places its figures through here too, so a change moves both sets together.
        return new CharacterVisual { m_library = HeroRigs.Library }.On(node);
    }

    private static MainMenuHeroDisplay Display(ConfigurationHeroType slot, int side)
    {
        // The figure must carry a HeroVisual: without one, the assignment below throws.
        var figure = HeroViews.Bare().Node.Get<HeroVisual>()!;
        (figure.m_character, figure.m_outlineSize) = (Stand(figure.Node, side), OUTLINE_WIDTH);
        return new MainMenuHeroDisplay
        {
            m_configurationHeroType = slot,
            m_heroVisual = figure,
            m_framedPoint = figure.Node.Children.Add(new Node("Chin") { LocalPosition = new Vector3(0, 2.5f, 0) }),
        }.On(new Node($"{slot} hero") { Children = { figure } });
    }

    private static MainMenuCamera Cameras()
    {
        // One group is shared by the framing and by MainMenuCamera, so targets put into it change
        // what the player camera frames. It has none as built here.
        var group = new TargetGroup().On(new Node("Heroes in view"));
        var framing = new GroupFraming { Group = group, Size = 0.485f, Sharpness = 7, WidestAspect = 16 / 9f };
        var start = new VirtualCamera { FieldOfView = FIELD_OF_VIEW }
            .On(new Node("Start") { LocalPosition = new(-2, 7, -20), LocalRotation = Rotations.Euler(12, 0, 0) });
        // This camera gets a tilt but no position of its own and carries the framing, whereas the
        // start camera has a fixed place and none.
        var player = new VirtualCamera { FieldOfView = FIELD_OF_VIEW, BlendSeconds = 0.5f }
            .On(new Node("Player") { LocalRotation = Rotations.Euler(6, 0, 0), Components = { framing } });
        return new MainMenuCamera { m_targetGroup = group, m_groupFraming = framing, m_cameras = [start, player] }.On(new Node("Cameras")
        {
            Children =
            {
                group,
                start,
                player,
                new Node("Camera") { Components = { new Camera(), new CameraBrain(), new SoundListener() } },
            },
        });
    }
}
