/*
 * Builds the pre-match sequence as one timeline that drives hero models in a studio, a camera that
 * films them into a picture, and layers of widgets around that picture. Create makes an instance
 * and Build puts its nodes and tracks together once. CloseUp and LineUp add hidden widgets to the
 * layers behind and in front of the film, and return tracks whose callbacks reveal heroes, fill in
 * names and move the one camera through Film. The callbacks go on using the instance's fields
 * while the timeline plays.
 */
using Vorlan.Audio;
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The line-up before a match: each of the player's heroes strikes in close-up, then they stand together under the arena's name.
/// It plays while the fader still hides the arena, so it is filmed in a studio and shown in front of the fader.
/// </summary>
public sealed class Introduction
{
    /// <summary>
    /// Show puts heroes on this layer and the camera's mask is built from it, so heroes on another
    /// layer would not be filmed.
    /// </summary>
    private const int STUDIO_LAYER = 30;
    private const float CLOSE_UP = 0.75f;
    private const float LINE_UP = 1.4f;
    private const float FADE = 0.22f;

    private static readonly Lighting s_light = new()
    {
        KeyDirection = new Vector3(0.5f, -0.6f, 0.65f),
        Ambient = new Color(0.66f, 0.7f, 0.9f),
        Bounce = new Color(0.6f, 0.55f, 0.7f),
    };

    /// <summary>
    /// The first two share x = 0, since their close-ups follow one another; the last two stand 2.3
    /// to either side for the line-up. Build picks them by index, so the order matters.
    /// </summary>
    private readonly CharacterVisual[] m_heroes = [Hero(0, 155), Hero(0, 205), Hero(-2.3f, 170), Hero(2.3f, 190)];
    private readonly Camera m_camera =
        new() { FieldOfView = 24, LayerMask = 1 << STUDIO_LAYER, Background = Color.Clear, Lighting = s_light };
    private readonly Picture m_film = new() { Anchor = Anchor.Fill, Fit = PictureFit.Cover };
    private readonly Widget m_behind = new() { Anchor = Anchor.Fill };
    private readonly Widget m_inFront = new() { Anchor = Anchor.Fill };
    private readonly Panel m_flash = new() { Anchor = Anchor.Fill };

    public static HeroPlayableSceneAnimation Create(StageSettings stage) => new Introduction().Build(stage);

    private static CharacterVisual Hero(float x, float yaw) => new CharacterVisual { m_library = HeroRigs.Library }
        .On(new Node("Hero") { LocalPosition = new(x, 0, 0), LocalRotation = Rotations.Yaw(yaw), Active = false });

    private static Panel Ribbon(Color color, float height, params Widget[] content)
    {
        var ribbon = new Panel { Height = height, Flow = Flow.Row, Gap = 16, Padding = new Edges(44, 0, 44, 6) };
        (ribbon.Slant, ribbon.Lip, ribbon.Shadow) = (0.25f, 7, 8);
        foreach (var widget in content)
            ribbon.Children.Add(widget);
        return ribbon.Raised(color);
    }

    /// <summary>
    /// Gives an empty string when there is no client, no visual data for the hero's type, or no
    /// name in it.
    /// </summary>
    private static string NameOf(CharacterVisual hero) =>
        Client.Instance?.Settings.HeroVisualDatabase.GetHeroVisualData(hero.HeroType)?.HeroName ?? "";

    private static void Show(CharacterVisual hero)
    {
        hero.Node.Active = true;
        hero.Node.SetLayerRecursively(STUDIO_LAYER);
        hero.Rig?.Node.Components.Add(new Outline { Color = Theme.Ink, Width = 5 });
    }

    private HeroPlayableSceneAnimation Build(StageSettings stage)
    {
        // Film sets the camera's local position, so its aim is relative to this raised node, as
        // the heroes' positions are.
        var studio = new Node("Studio") { LocalPosition = new(0, 1000, 0), Children = { m_camera } };
        foreach (var hero in m_heroes)
            studio.Children.Add(hero);

        var isSolo = Briefing.Current.IsSolo;
        // With two close-ups the line-up starts at 1.5 and ends at 2.9; solo has one, so it runs
        // from 0.75 to 2.15.
        var lineUpAt = isSolo ? CLOSE_UP : 2 * CLOSE_UP;
        var timeline = new Timeline(
        [
            .. CloseUp(m_heroes[0], start: 0, side: -1, Theme.Gold),
            .. isSolo ? [] : CloseUp(m_heroes[1], start: CLOSE_UP, side: 1, Theme.Sky),
            .. LineUp(stage, lineUpAt, isSolo ? m_heroes[2..3] : m_heroes[2..]),
            Flash(0, Color.Black, from: 1, to: 0),
            Flash(CLOSE_UP, Color.White, from: 0.7f, to: 0),
            Flash(lineUpAt, Color.White, from: 0.9f, to: 0),
            Flash(lineUpAt + LINE_UP - FADE, Color.Black, from: 0, to: 1),
        ]);
        // The children go from back to front. The camera's background is clear, so the bands in
        // m_behind show around the filmed heroes, and the flash covers them all.
        var screen = new Canvas("Introduction")
        {
            SortOrder = ClientAssets.ABOVE_ALL_SCREENS + 1,
            Components = { new RenderTextureHelper { Camera = m_camera, OutputImage = m_film } },
            Children = { new Backdrop(), m_behind, m_film, m_inFront, m_flash },
        };
        // The node starts inactive and the audio player plays on enable, so activating the node is
        // what starts the sound.
        return new HeroPlayableSceneAnimation { m_heroVisuals = m_heroes, m_playableDirector = timeline }.On(new Node("Introduction")
        {
            Active = false,
            Components = { timeline, new AudioPlayer { m_audioEvent = new(AudioID.MATCH_INTRO), m_playOnEnable = true } },
            Children = { screen, studio },
        });
    }

    /// <param name="side">-1 puts the hero on the left of the picture, 1 on the right.</param>
    private TimelineTrack[] CloseUp(CharacterVisual hero, float start, int side, Color color)
    {
        // For side -1 the band spans 0.12 to 0.48 of the width and the caption is centred at 0.75,
        // in the half that the hero leaves free.
        var band = m_behind.Children.Add(new Panel
        {
            Active = false,
            Anchor = Anchor.Between(0.32f + 0.2f * side, -0.05f, 0.68f + 0.2f * side, 1.05f),
            Color = color,
            FadeTo = side < 0 ? Theme.Amber : Theme.Blue,
            Slant = 0.25f,
            Border = 8,
            BorderColor = Theme.Ink,
            Children = { new Sunburst(1100, Color.White.WithAlpha(0.75f)) },
        });
        var caption = m_inFront.Children.Add(new Column
        {
            Active = false,
            Anchor = Anchor.CenteredOn(0.5f - 0.25f * side, 0.48f),
            Gap = 6,
            Angle = 4,
            Children =
            {
                new Text("", Theme.Title) { Color = color }.As(out var role),
                Ribbon(Theme.Navy, 116, new Text("", Theme.Display) { FontSize = 64 }.As(out var name)),
            },
        });
        // The camera stands off to the side away from the hero: for side -1 its x goes from 3.4 to
        // 1.7, which leaves the hero, at 0, on the left. OnEnd hides the hero because the next
        // close-up uses the same spot. The last track slides band and caption in from opposite
        // sides within 0.25.
        return
        [
            TimelineTrack.Shows(band, start, CLOSE_UP),
            TimelineTrack.Shows(caption, start, CLOSE_UP),
            new(start, CLOSE_UP)
            {
                OnBegin = () =>
                {
                    Show(hero);
                    hero.Animator?.SetTrigger("mainAttack");
                    // Type and name are read when the shot begins, not in Build, so the hero's
                    // type has to be set by then.
                    role.Value = hero.HeroType.ToString().CamelCapsToWords().ToUpperInvariant();
                    name.Value = NameOf(hero).ToUpperInvariant();
                },
                OnProgress = t =>
                    Film(new(-side * float.Lerp(3.4f, 1.7f, Ease.OutCubic.At(t * 2.5f)), 2.35f, 0), float.Lerp(12.2f, 11.2f, t)),
                OnEnd = () => hero.Node.Active = false,
            },
            new(start, 0.25f)
            {
                Ease = Ease.OutCubic,
                OnProgress = t => (band.Offset, caption.Offset) = (new(side * 500 * (1 - t), 0), new(-side * 700 * (1 - t), 0)),
            },
        ];
    }

    /// <summary>
    /// The camera centres on the team's average x, which is 0 for two heroes and -2.3 for the
    /// single one in solo.
    /// </summary>
    private TimelineTrack[] LineUp(StageSettings stage, float start, CharacterVisual[] team)
    {
        var glory = m_behind.Children.Add(new Widget
        {
            Active = false,
            Anchor = Anchor.Fill,
            Children =
            {
                new Sunburst(1500, Theme.Sky),
                new Panel
                {
                    Anchor = Anchor.CenteredOn(0.5f, 0.23f),
                    Size = new(320 * team.Length, 70),
                    Radius = 35,
                    Blur = 50,
                    Color = Theme.Ink,
                },
            },
        });
        var title = m_inFront.Children.Add(Ribbon(
            Theme.Gold, 92, new Picture(Icons.Swords, 64), new Text(stage.Name.ToUpperInvariant(), Theme.Title) { FontSize = 46 }));
        (title.Active, title.Anchor) = (false, Anchor.CenteredOn(0.5f, 0.11f));
        return
        [
            new(start, LINE_UP)
            {
                OnBegin = () =>
                {
                    // No OnEnd hides these again; the closing flash reaches full black just as
                    // this track ends.
                    glory.Active = title.Active = true;
                    foreach (var hero in team)
                    {
                        Show(hero);
                        hero.Animator?.SetBool("taunt", true);
                    }
                },
                Ease = Ease.OutCubic,
                OnProgress = t => Film(new(team.Average(hero => hero.Node.LocalPosition.X), 2.2f, 0), float.Lerp(14, 17.5f, t)),
            },
            new(start, 0.35f) { Ease = Ease.OutBack, OnProgress = t => title.Scale = t },
        ];
    }

    /// <summary>
    /// The flashes share one panel and change only its colour and alpha. The closing one starts
    /// FADE before the end, at 2.68 of 2.9 with two heroes.
    /// </summary>
    private TimelineTrack Flash(float start, Color color, float from, float to) =>
        new(start, FADE) { OnProgress = t => m_flash.Color = color.WithAlpha(float.Lerp(from, to, t)) };

    // The camera backs away in a window that is narrower than the one the shots were composed for.
    private void Film(Vector3 aim, float distance) => m_camera.Node.LocalPosition =
        aim - Vector3.UnitZ * distance * MathF.Max(1, Canvas.DesignSize.X / Canvas.DesignSize.Y / m_camera.Aspect);
}
