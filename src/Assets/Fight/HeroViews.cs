/*
 * Builds the node tree of a hero in a fight. Bare makes the root with its collider and HeroVisual;
 * Full starts from that and fills in the character, the floor indicators and the canvases, then
 * hangs their nodes under the root. After Bare alone those three fields have not been set here, so
 * code shared by both kinds of view must allow for that.
 */
using Quantum.Zelvo;
using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>The view that every hero gets, whichever it turns out to be.</summary>
public static class HeroViews
{
    private const float RING_SIZE = 3.3f;

    public static EntityView Full()
    {
        var view = Bare();
        var hero = view.Node.Get<HeroVisual>()!;
        // The ragdoll borrows the collider that Bare made, so root and body work with the same
        // capsule.
        var body = new Node("Body") { Components = { new CharacterRagdoll { m_collider = hero.m_collider }.As(out var ragdoll) } };
        hero.m_character = new CharacterVisual { m_library = HeroRigs.Library, m_ragdoll = ragdoll, m_colliderSizeRatio = 0.8f }.On(body);
        hero.m_indicators = Indicators();
        // Two calls, not one canvas listed twice, because each needs its own node, pin and
        // widgets.
        hero.m_heroCanvas = [HeroCanvases.Canvas(), HeroCanvases.Canvas()];
        // Setting the fields above only gives HeroVisual its references; the nodes join the tree
        // here.
        view.Node.Children.Add([body, hero.m_indicators.Node, .. hero.m_heroCanvas.Select(canvas => canvas.Node)]);
        return view;
    }

    /// <summary>A hero that agents can sense and nobody can see: no rig, no canvases and no effects.</summary>
    public static EntityView Bare() => new EntityView { m_turnSharpness = 22 }.On(new Node("Hero")
    {
        Tag = "Player",
        Layer = LayerMasks.LayerOf(LayerMasks.s_player),
        Components =
        {
            new CapsuleCollider { Radius = 1, Height = 3.5f, Center = new(0, 1.75f, 0) }.As(out var collider),
            new HeroVisual
            {
                m_collider = collider,
                m_outlineSize = 2.2f,
                m_heroDatabase = GameRules.Shipped.Heroes,
                m_heroAbilityVisualDatabase = HeroCatalogue.Abilities,
            },
        },
    });

    private static HeroIndicators Indicators()
    {
        // The two rings are sized to nest. The team ring's picture ends at 0.96 of its half size,
        // 1.65, so at about 1.58. The player ring is 5.115 wide and its thin line starts at 0.625
        // of 2.56, about 1.6, just outside. Changing the factor 1.55 makes them overlap or drift
        // apart.
        var teamRing = Mark(FloorSprites.TeamRing, RING_SIZE, order: 20);
        var playerRing = teamRing.Children.Add(Mark(FloorSprites.PlayerRing, RING_SIZE * 1.55f, order: 21));
        var marker = Mark(FloorSprites.Sight, 5.2f, order: 22);
        marker.Components.Add(new VFXRotator { m_rotationSpeed = 70 });
        // Both start hidden; the component gets the nodes themselves, so it can switch them on.
        playerRing.Active = marker.Active = false;

        var floor = new Node("Indicators")
        {
            Children =
            {
                teamRing,
                marker,
                new Node("AutoAttackRing") { Components = { new FXDecal { m_prefab = Reach }.As(out var reach) } },
                new Node("TargetingRing") { Components = { new FXDecal { m_prefab = InReach }.As(out var inReach) } },
            },
        };
        return new HeroIndicators
        {
            m_autoAttackRing = reach,
            m_targetingRing = inReach,
            m_targetMarker = new HeroTargetingRing { m_targetingRing = marker, m_targetRingsEnabled = true }.On(floor),
            m_teamRing = new DecalTinter().On(teamRing),
            m_playerRing = playerRing,
        }.On(floor);
    }

    private static FXDecalController Reach()
    {
        var ring = new Decal { Material = FloorSprites.DashedRing.Blended(Color.White.WithAlpha(0.4f)), Order = 5 }.On(new Node("Reach"));
        return new FXDecalController { m_projector = ring, m_useDistanceScaling = false, m_useSizeRatio = false }.On(ring.Node);
    }

    /// <summary>
    /// Unlike Reach, this leaves the size ratio setting at its default and sets a minimum size of
    /// 4.
    /// </summary>
    private static FXDecalController InReach()
    {
        var ring = new Decal { Material = EffectSprites.Ring.Blended(Theme.Gold), Order = 21 }.On(new Node("InReach"));
        return new FXDecalController { m_projector = ring, m_useDistanceScaling = false, m_minProjectorSize = 4 }.On(ring.Node);
    }

    private static Node Mark(Texture picture, float size, int order) =>
        new("Mark") { Components = { new Decal { Material = picture.Blended(), Size = new(size), Order = order } } };
}
