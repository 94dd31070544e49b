using Quantum.Zelvo;
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Assets;

/// <summary>Head and shoulders of each hero on a clear ground, photographed from the rig once and then kept.</summary>
public static class HeroPortraits
{
    private const int SIZE = 384;

    /// <summary>A layer that nothing else uses, so that the scene stays out of the picture.</summary>
    private const int STUDIO_LAYER = 31;

    private static readonly Texture s_blank = new(1, 1, new byte[4]);
    private static readonly Dictionary<HeroType, Texture> s_taken = [];

    private static readonly Lighting s_light = new()
    {
        KeyDirection = new Vector3(0.45f, -0.55f, -0.7f),
        Key = new Color(1.04f, 1, 0.95f),
        Ambient = new Color(0.56f, 0.62f, 0.8f),
        Bounce = new Color(0.54f, 0.5f, 0.62f),
    };

    private static Texture? s_cast;
    private static IEnumerator<Texture>? s_casting;

    /// <summary>All the heroes from head to foot, in one wide picture.</summary>
    public static Texture Cast => Host.Current.Window is HeadlessWindow ? s_blank : s_cast ?? FinishCast();

    /// <summary>Blank without a window, where no rig is built for it either.</summary>
    public static Texture Of(HeroType hero)
    {
        if (Host.Current.Window is HeadlessWindow)
            return s_blank;

        return s_taken.TryGetValue(hero, out var portrait) ? portrait : s_taken[hero] = Take(hero);
    }

    private static Texture Take(HeroType hero)
    {
        var studio = new Node("Portrait studio").Spawn(Scenes.Persistent);
        var head = Model(hero, studio, outline: 8).Node.Find(HeroBones.HEAD)!;
        var eye = head.Position + Shapes.Direction(-18, 6) * 8.2f * head.WorldScale.Y;
        return Shoot(studio, eye, head.Position + Vector3.UnitY * 0.08f, fieldOfView: 20, SIZE, SIZE);
    }

    /// <summary>
    /// Takes a step towards the cast and every portrait, a rig or a photograph, so that a screen that is up can take them a step
    /// to a frame rather than stall for a second or more. False when all are kept.
    /// </summary>
    public static bool TakeNext()
    {
        if (Host.Current.Window is HeadlessWindow)
            return false;

        if (s_cast is null)
            return (s_casting ??= TakeCast().GetEnumerator()).MoveNext() || true;

        var missing = HeroRigs.Library.FactionPrefabs.SelectMany(faction => faction.CharacterPrefabs)
            .FirstOrDefault(hero => !s_taken.ContainsKey(hero.HeroType));
        if (missing is not null)
            Of(missing.HeroType);
        return missing is not null;
    }

    private static Texture FinishCast()
    {
        while (s_cast is null)
            TakeNext();
        return s_cast;
    }

    // A faction to each side, with every other hero a step higher in the back row: a rig at each step, and the photograph last.
    private static IEnumerable<Texture> TakeCast()
    {
        var studio = new Node("Portrait studio").Spawn(Scenes.Persistent);
        foreach (var (hand, faction) in HeroRigs.Library.FactionPrefabs.Select((faction, index) => (1 - 2 * index, faction)))
        {
            foreach (var (rank, hero) in faction.CharacterPrefabs.Index())
            {
                var model = Model(hero.HeroType, studio, outline: 3.5f).Node;
                model.LocalPosition = new Vector3(hand * (1.5f + rank * 1.95f), rank % 2 * 1.5f, rank % 2 * -4.5f);
                model.LocalRotation = Rotations.Yaw(-hand * 16);
                yield return s_blank;
            }
        }

        yield return s_cast = Shoot(studio, new Vector3(0, 5.4f, 30), new Vector3(0, 2.5f, 0), fieldOfView: 17, 1920, 720);
    }

    private static CharacterRig Model(HeroType hero, Node studio, float outline)
    {
        var rig = HeroRigs.Create(hero).Spawn(studio);
        // Out of every other camera's sight while the studio is filled over several frames.
        rig.Node.SetLayerRecursively(STUDIO_LAYER);
        rig.Node.Components.Add(new Outline { Color = Color.Hex(0x0B1026), Width = outline });
        return rig;
    }

    /// <summary>Also clears the studio away.</summary>
    private static Texture Shoot(Node studio, Vector3 eye, Vector3 subject, float fieldOfView, int width, int height)
    {
        studio.SetLayerRecursively(STUDIO_LAYER);
        var camera = new Camera
        {
            Enabled = false,
            FieldOfView = fieldOfView,
            LayerMask = 1 << STUDIO_LAYER,
            Background = Color.Clear,
            Lighting = s_light,
        };
        camera.Spawn(studio).Node.Position = eye;
        camera.Node.LookAt(subject);

        var picture = camera.Photograph(width, height);
        studio.Destroy();
        return picture;
    }
}
