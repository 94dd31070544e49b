using Quantum.Zelvo;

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
        var rig = HeroRigs.Create(hero).Spawn(studio);
        rig.Node.Components.Add(new Outline { Color = Color.Hex(0x0B1026), Width = 8 });
        rig.SetHandItemsVisible(false);
        studio.SetLayerRecursively(STUDIO_LAYER);

        var head = rig.Node.Find(HeroBones.HEAD)!;
        var camera = new Camera
        {
            Enabled = false,
            FieldOfView = 20,
            LayerMask = 1 << STUDIO_LAYER,
            Background = Color.Clear,
            Lighting = s_light,
        };
        camera.Spawn(studio).Node.Position = head.Position + Shapes.Direction(-18, 6) * 7.3f * head.WorldScale.Y;
        camera.Node.LookAt(head.Position + Vector3.UnitY * 0.1f);

        var portrait = camera.Photograph(SIZE, SIZE);
        studio.Destroy();
        return portrait;
    }
}
