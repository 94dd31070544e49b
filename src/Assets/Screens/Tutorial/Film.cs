/*
 * Renders a small 3D set into a texture and shows it as a picture in a panel. On each late update
 * Projector calls Project, which switches the set on or off by visibility, builds it on the first
 * view and poses it for the player's current second. BuildSet creates the camera and the set
 * before it calls Stage, since Cast, Mark, Prop and Damage depend on them. A derived film creates
 * its actors in Stage, and returns a closure that is run for each frame in view.
 */
using Quantum.Zelvo;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>A few seconds acted out by real heroes on a lawn far from the menu's scene. It is filmed only while in view.</summary>
internal abstract class Film : Panel
{
    /// <summary>
    /// Far more than the camera's range of 80, so that no film sees a neighbour's set.
    /// </summary>
    private const float SET_SPACING = 200;
    private const float FADE_TIME = 0.2f;

    private static readonly Vector2 s_frame = new(640, 450);
    private static readonly Lighting s_light = new() { KeyDirection = new(0.5f, -0.85f, 0.5f), ShadowReach = 40 };
    private static readonly Lazy<Mesh> s_lawn = new(Lawn);

    private readonly Picture m_picture = new() { Anchor = Anchor.Fill, Margin = Theme.BORDER, Radius = 11, Fit = PictureFit.Cover };
    private readonly Row m_keys = new() { Anchor = Anchor.Bottom, Margin = 26, Gap = 6, Scale = 1.6f };
    private readonly int m_lot;
    /// <summary>
    /// Null until the film first comes into view; m_camera and m_pose are filled in along with it.
    /// </summary>
    private Node? m_set;
    private Camera m_camera = null!;
    private Action<float> m_pose = null!;

    /// <param name="lot">Keeps the films' sets apart.</param>
    protected Film(int lot, float seconds)
    {
        (Size, Radius, Color, m_lot) = (s_frame, 14, Theme.Ink, lot);
        Player = new FilmPlayer { m_duration = seconds }.On(this);
        Components.Add(new Projector(this));
        Children.Add([m_picture, m_keys]);
    }

    public FilmPlayer Player { get; }

    /// <summary>Sets the scene up, and hands back what poses it for any second of the film.</summary>
    protected abstract Action<float> Stage();

    protected FilmActor Cast(HeroType hero, Color team) => new(hero, team, m_set!);

    protected Decal Mark(Texture sprite, Color color, float size) =>
        new Decal { Material = sprite.Blended(color), Size = new(size) }.Spawn(m_set);

    protected Node Prop(Shape shape) => new Node("Prop") { Components = { new MeshRenderer(shape.ToMesh(), new Material()) } }.Spawn(m_set);

    /// <returns>What presses and releases it.</returns>
    protected Action<bool> Key(KeyCap key)
    {
        m_keys.Children.Add(key);
        return isDown => (key.Tint, key.Offset) = isDown ? (Theme.Gold, new Vector2(0, -3)) : (Color.White, Vector2.Zero);
    }

    /// <returns>What shows it over the actor, given the seconds since the blow.</returns>
    protected Action<float> Damage(FilmActor actor, string amount)
    {
        var number = Children.Add(new Text(amount, Theme.Title) { Color = Theme.Gold, Alpha = 0 });
        return age =>
        {
            // Dividing by the pixel size gives a fraction of the picture, so the number stays over
            // the actor when the panel shrinks in proportion.
            var place = m_camera.WorldToScreen(actor.Node.Position + Vector3.UnitY * 4.2f).AsVector2() / m_camera.PixelSize;
            (number.Anchor, number.Offset) = (Anchor.CenteredOn(place.X, 1 - place.Y), new Vector2(0, 40 * Ease.OutCubic.At(age / 0.7f)));
            (number.Alpha, number.Scale) = (age is > 0 and < 0.7f ? 1 : 0, Ease.OutBack.At(age / 0.15f));
        };
    }

    private static Mesh Lawn()
    {
        // Adding the row number i / 12 shifts the colours by one per row, so tiles 0 and 12
        // differ; i alone would give stripes, as a row has an even 12 tiles.
        var tiles = Repeat(12 * 14, i => Box(4, 1, 4).Paint(Color.Hex((i + i / 12) % 2 == 0 ? 0x72B04Cu : 0x7CBA54u))
            .At(i % 12 * 4 - 22, -0.5f, i / 12 * 4 - 14));
        var hedge = Repeat(19, i => Rock(1.5f + i * 7 % 4 * 0.22f, i).Paint(Color.Hex(0x2C7A3F), Color.Hex(0x62BD55))
            .At(i * 2.1f - 19, 0.5f, 10.5f + i * 5 % 3 * 0.6f));
        var stones = Repeat(5, i => Rock(0.5f + i % 2 * 0.35f, i).Paint(Color.Hex(0xA9ADB8)).At(i * 5.3f - 11, 0.2f, 7.2f + i % 3 * 0.5f));
        return (tiles + hedge + stones).ToMesh("Lawn");
    }

    private void Project()
    {
        // Shrinking the area by one keeps a page that merely touches the edge of the view from
        // being filmed.
        var isInView = IsShown && !VisibleWindowArea.Grow(-1).IsEmpty;
        // The camera is a child of the set, so this stops the filming too.
        m_set?.Active = isInView;
        if (!isInView)
            return;

        if (m_set is null)
            BuildSet();
        m_pose(Player.Seconds);
        // Time to the nearer end of the film, which dims the picture at both ends: 0.1 seconds
        // from one, the opacity is 0.85.
        var fromCut = MathF.Min(Player.Seconds, Player.m_duration - Player.Seconds);
        m_picture.Alpha = Player.IsPlaying ? float.Lerp(0.7f, 1, Maths.Progress(fromCut, FADE_TIME)) : 0.7f;
    }

    private void BuildSet()
    {
        // At least 1.5 pixels per unit, which is 960 by 675. The size is settled here, and a later
        // change of scale leaves the texture as it is.
        var pixels = Vector2.Round(s_frame * MathF.Max(1.5f, Canvas.ScaleFactor));
        m_camera = new Camera { FieldOfView = 30, Far = 80, Lighting = s_light, Target = new RenderTexture((int)pixels.X, (int)pixels.Y) };
        m_set = new Node("Film set")
        {
            LocalPosition = new Vector3(SET_SPACING * m_lot, 0, -4 * SET_SPACING),
            Components = { new MeshRenderer(s_lawn.Value, new Material { Rim = 0 }) },
            Children =
            {
                m_camera.On(new Node("Camera") { LocalPosition = new(0, 11, -18.5f), LocalRotation = Rotations.Euler(26, 0, 0) }),
            },
        }.Spawn();
        (m_picture.Sprite, m_pose) = (m_camera.Target, Stage());
    }

    /// <summary>A widget hears nothing once it is hidden, and the camera must stop then.</summary>
    private sealed class Projector(Film film) : Component
    {
        protected override void OnLateUpdate() => film.Project();
    }
}
