/*
 * Turns one table of castings into hero rigs. Library groups the table by faction and wraps Create
 * in a function for each hero, so no rig is built until one is asked for. Create joins a skeleton
 * of the hero's physique with an animator, a puppet, a stored character set and the cues, then
 * dresses and poses the result. Physique and moves come from the table, but the set comes from the
 * Wardrobe store, so a hero needs both a row here and a stored set.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using static Quantum.Zelvo.HeroFaction;

namespace Vorlan.Zelvo.Assets;

/// <summary>The ten heroes' bodies. Each is the one skeleton with a physique, a repertoire of moves and a stored character set.</summary>
public static class HeroRigs
{
    /// <summary>
    /// Must stay above Library: static initialisers run in the order they are written, and Library
    /// reads this table at once. Moves are given as functions, so a repertoire is made only when
    /// its hero's animation is first wanted.
    /// </summary>
    private static readonly Casting[] s_cast =
    [
        new(HeroType.Warrior, Barbarian, HeroClass.Warrior, new(1, Chest: 1.15f, Arms: 1.18f), BarbarianMoves.Warrior),
        new(HeroType.Guardian, Barbarian, HeroClass.Guardian, new(1.1f, 1.45f, 1.42f, 1.38f, 0.95f), BarbarianMoves.Guardian),
        new(HeroType.Ranger, Barbarian, HeroClass.Ranger, new(1, 0.86f, 0.88f, 0.94f, 1.04f), BarbarianMoves.Ranger),
        new(HeroType.Mage, Barbarian, HeroClass.Mage, new(0.97f, Chest: 0.95f), BarbarianMoves.Mage),
        new(HeroType.Enhancer, Barbarian, HeroClass.Enhancer, new(0.96f, 1.05f, 1.12f, 1.05f), BarbarianMoves.Enhancer),
        new(HeroType.ImperialWarrior, Imperial, HeroClass.Warrior, new(1.04f, 1.02f, 0.95f, 1.02f, 0.98f), ImperialMoves.Warrior),
        new(HeroType.ImperialGuardian, Imperial, HeroClass.Guardian, new(1.1f, 1.2f, 1.12f, 1.12f, 0.92f), ImperialMoves.Guardian),
        new(HeroType.ImperialRanger, Imperial, HeroClass.Ranger, new(1, 0.86f, 0.84f, 0.94f, 1.02f), ImperialMoves.Ranger),
        new(HeroType.ImperialMage, Imperial, HeroClass.Mage, new(1.02f, 0.84f, 0.9f, 0.88f, 1.03f), ImperialMoves.Mage),
        new(HeroType.ImperialEnhancer, Imperial, HeroClass.Enhancer, new(1.02f, 0.84f, 0.9f, 0.88f, 1.03f), ImperialMoves.Enhancer),
    ];

    public static CharacterRigLibrary Library { get; } = new()
    {
        m_factionPrefabs = [.. s_cast.GroupBy(hero => hero.Faction).Select(faction => new FactionPrefabs(
            faction.Key,
            [.. faction.Select(hero => new CharacterPrefab(hero.Class, hero.Type, () => Create(hero.Type)))]))],
    };

    public static IEnumerable<HeroType> Heroes => s_cast.Select(hero => hero.Type);

    /// <summary>A hero's rig, dressed and inert. Another set may be loaded on it.</summary>
    public static CharacterRig Create(HeroType hero)
    {
        var skeleton = new HeroSkeleton(CastingOf(hero).Physique);
        var set = SetOf(hero);
        var root = new Node(Prefix.RIG + hero) { Children = { skeleton.Body, new Node("Center").As(out var center) } };
        var pin = new PuppetPin().On(root.Children.Add(new Node("Pin") { LocalPosition = Vector3.UnitY }));
        var rig = new CharacterRig
        {
            m_animator = new Animator(AnimationOf(hero).Layers).On(skeleton.Body),
            m_center = center,
            m_root = skeleton.Hips,
            m_pin = pin,
            m_rigItemContainers = skeleton.Containers,
            m_interpolationModifiers = [.. skeleton.Modifiers],
            Puppet = new Puppet { m_limbs = [.. skeleton.Limbs], m_pin = pin }.On(root),
            CharacterSet = set,
        }.On(root);
        // The customiser gets a deep copy, so edits on this rig do not reach the stored set, which
        // later rigs load too.
        root.Components.Add(new CharacterCustomizer { m_characterRig = rig, m_customisationData = set.CustomisationData.DeepCopy() });
        // Has to follow the rig's attachment to the root, because the cues hang a shadow on
        // rig.Node.
        root.Components.Add(HeroCues.Create(hero, CastingOf(hero).Faction, rig));

        rig.LoadCharSet(set);
        // Advancing by zero applies the opening pose without letting time pass. FollowPose comes
        // after it, so that there is a pose to follow.
        rig.Animator.Advance(0);
        rig.FollowPose();
        return rig;
    }

    public static HeroAnimation AnimationOf(HeroType hero) => CastingOf(hero).Animation;

    /// <summary>
    /// The name is the prefix plus the enum member. A missing set stops the build here with the
    /// name in the message, and not later with a null.
    /// </summary>
    public static CharacterSet SetOf(HeroType hero) => Wardrobe.Store.FindSet(Prefix.CHAR_SET + hero)
        ?? throw new InvalidDataException($"data/characters/sets has no {Prefix.CHAR_SET}{hero}");

    /// <summary>
    /// Throws if the hero has no row; with two rows for one hero, the first would win.
    /// </summary>
    private static Casting CastingOf(HeroType hero) => s_cast.First(casting => casting.Type == hero);

    private sealed record Casting(HeroType Type, HeroFaction Faction, HeroClass Class, Physique Physique, Func<Repertoire> Moves)
    {
        /// <summary>
        /// Built on first use and kept, so all rigs of one hero take their layers from the same
        /// HeroAnimation.
        /// </summary>
        public HeroAnimation Animation => field ??= new HeroAnimation(Physique, Moves());
    }
}
