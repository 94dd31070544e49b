/*
 * Loads small YAML texts through AssetLoader into spells and maps, and checks the values, the
 * links between entries, the error messages and the fingerprint. The asset, effect and component
 * types nested at the end are the schema that the texts are read into, so their field names,
 * defaults and checks decide what the tests expect. Load turns each text into a file of its own.
 */
namespace Vorlan.Lockstep.Tests;

public sealed class AssetLoaderTests
{
    /// <summary>
    /// The four effects are an anchored one, a merge of it with an inline spell, one under its full
    /// class name, and a bare type name.
    /// </summary>
    private const string SPELLS = """
        Fireball:
          type: Spell
          cost: 2.5
          effects:
            - &burn {type: Burn, damage: 7}
            - {<<: *burn, then: {cost: 1}}
            - {type: BurnSpellEffect, then: Spark}
            - Burn
        """;

    [Fact]
    public void ReadsPolymorphicInlineAndNamedEntries()
    {
        var assets = Load(SPELLS, "Spark: {type: Spell, cost: 0.1}");

        var fireball = assets.Find<Spell>("Fireball");
        var effects = fireball.m_effects.Cast<BurnSpellEffect>().ToArray();
        Assert.Equal(FP.Ratio(5, 2), fireball.m_cost);
        // The second takes 7 through the merge; the last two give no damage and keep the field's
        // initial 3.
        Assert.Equal([7, 7, 3, 3], effects.Select(effect => effect.Damage));
        Assert.Equal(FP.One, assets.Find(effects[1].Then).m_cost);
        // 0.1 is held in 65536ths: 6553.6, rounded to 6554.
        Assert.Equal(6554, assets.Find(effects[2].Then).m_cost.RawValue);
    }

    [Fact]
    public void MapEntitiesStartWithTheirListsAndFindEachOther()
    {
        // The patrol names its posts before either is declared, and in the opposite order.
        var assets = Load("""
            Yard:
              type: Map
              entities:
                - components: {Patrol: {posts: [gate, well]}}
                - {name: well, components: {Transform3D: {position: [1, 0, 2]}}}
                - {name: gate, components: {Transform3D: {position: [5, 0, 0], rotation: 90}}}
            """);

        var frame = new Simulator(assets, new() { Map = assets.Find<Map>("Yard") }, systems: []).Start();

        var posts = frame.ResolveList(frame.Get<Patrol>(Map.EntityAt(0)).Posts).ToArray().Select(post => frame.Get<Transform3D>(post));
        Assert.Equal([new(5, 0, 0), new(1, 0, 2)], posts.Select(post => post.Position));
        // A single number is a yaw in degrees, and a rotation left out is the identity.
        Assert.Equal([FPQuaternion.FromYaw(90), FPQuaternion.Identity], posts.Select(post => post.Rotation));
    }

    /// <summary>
    /// Each message need only be contained in the exception's. The negative cost has no line
    /// number, as it comes from the asset's own Check.
    /// </summary>
    [Theory]
    [InlineData("A: {type: Spell, cost: 1, colour: red}", "0.yaml:1: A: colour: Spell has no such field")]
    [InlineData("A: {type: Spell, cost: cheap}", "0.yaml:1: A: cost: 'cheap' is not a number")]
    [InlineData("A: {type: Spell}", "0.yaml:1: A: 'cost' is missing")]
    [InlineData("A: {type: Spell, cost: -1}", "0.yaml: A: cost: must not be negative")]
    [InlineData("A: {type: Charm}", "0.yaml:1: A: type: 'Charm' is no kind of Asset")]
    [InlineData("A: {type: Spell, cost: 1, effects: [{damage: 1}]}", "0.yaml:1: A: effects[0]: 'type' is missing")]
    [InlineData("A: {type: Spell, cost: 1, effects: [{type: Burn, then: B}]}", "0.yaml:1: A: effects[0].then: there is no Spell named 'B'")]
    [InlineData("A: {type: Spell, cost: 1, effects: [{type: Burn, then: B}]}\nB: {type: Map}", "then: 'B' is a Map, not a Spell")]
    [InlineData("A: {type: Map, entities: [{components: {Patrol: {posts: [x]}}}]}", "posts[0]: the map has no entity named 'x'")]
    [InlineData("A: &a {type: Map, <<: *a}", "A: contains itself")]
    [InlineData("A: {type: Map}\nA: {type: Map}", "0.yaml:2")]
    [InlineData("A: {type: [Map", "0.yaml")]
    public void ErrorsNameFileEntryAndField(string text, string message) =>
        Assert.Contains(message, Assert.Throws<AssetException>(() => Load(text)).Message);

    [Fact]
    public void TheFingerprintFollowsValuesAndIgnoresLayout()
    {
        var fingerprint = Load("A: {type: Spell, cost: 1}\nB: {type: Map}").Fingerprint;

        // The same entries in reverse order, split over two files, in block style with a comment
        // and CRLF line ends.
        Assert.Equal(fingerprint, Load("B: {type: Map}", "# Cheap.\r\nA:\r\n  type: Spell\r\n  cost: 1\r\n").Fingerprint);
        Assert.NotEqual(fingerprint, Load("A: {type: Spell, cost: 2}\nB: {type: Map}").Fingerprint);
    }

    /// <summary>
    /// Names the texts by position, 0.yaml first, which the expected messages rely on.
    /// </summary>
    private static AssetDatabase Load(params string[] texts) =>
        AssetLoader.Load(texts.Select((text, index) => ($"{index}.yaml", text)), typeof(Spell).Assembly);

    public sealed class Spell : Asset
    {
        /// <summary>
        /// Being required is what makes a spell without a cost an error; effects may be left out.
        /// </summary>
        public required FP m_cost;
        public SpellEffect[] m_effects = [];

        public override void Check(AssetCheck check) => check.That(m_cost >= 0, nameof(m_cost), "must not be negative");
    }

    public abstract class SpellEffect;

    public sealed class BurnSpellEffect : SpellEffect
    {
        public int Damage = 3;
        public AssetRef<Spell> Then;
    }

    public struct Patrol : IComponent
    {
        public ListHandle<EntityRef> Posts;
    }
}
