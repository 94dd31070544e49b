using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// Times, inside a match, how long each telegraphed attack warns before it lands: from the tick its first telegraph appears to
/// the first enemy it hurts. It must run just before <see cref="AbilitySystem"/>, so that it hears of each use of an ability before
/// that ability's effects, and so knows which ability deals each hit.
/// </summary>
public sealed class WarningWatch : GameSystem, ISignalOnAbilityActivate, ISignalOnHeroDamageTaken
{
    /// <summary>Longer than any wind-up and flight: a warning whose attack never landed is forgotten after this.</summary>
    private const int PATIENCE_TICKS = 4 * Frame.TICK_RATE;

    private readonly Dictionary<HeroAbility, Warned[]> m_warningsOf = [];
    private readonly List<(EntityRef Hero, Warned Attack, int Tick)> m_open = [];
    private AssetRef<HeroAbility> m_using;

    /// <summary>Seconds from each warning to its hit, by the ability that raised the first telegraph.</summary>
    public List<(string Attack, double Seconds)> Warnings { get; } = [];

    /// <summary>Shipped rules whose matches carry this watch.</summary>
    public static GameRules Rules()
    {
        var rules = GameRules.Load(Path.Combine(AppContext.BaseDirectory, "data"));
        var systems = rules.Assets.Find<SystemsConfig>(GameRules.STANDARD_SYSTEMS);
        var before = Array.IndexOf(systems.Systems, typeof(AbilitySystem));
        systems.Systems = [.. systems.Systems[..before], typeof(WarningWatch), .. systems.Systems[before..]];
        return rules;
    }

    public void OnAbilityActivate(Frame frame, EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset)
    {
        m_using = abilityAsset;
        if (!frame.Assets.TryFind(abilityAsset, out var ability) || IsCoolingDown(frame, sourceEntity, ability))
            return;
        m_open.RemoveAll(open => frame.Number - open.Tick > PATIENCE_TICKS);
        foreach (var attack in WarningsOf(frame, ability))
            m_open.Add((sourceEntity, attack, frame.Number));
    }

    public void OnHeroDamageTaken(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, FP damage, AbilityType abilityType, DamageType damageType)
    {
        if (!frame.TryGet(sourceEntity, out HeroState source) || !frame.TryGet(targetEntity, out HeroState target)
            || source.TeamIndex == target.TeamIndex)
            return;
        var warned = m_open.FindAll(open => open.Hero == sourceEntity && open.Attack.Hits.Contains(m_using));
        if (warned.Count == 0)
            return;
        var first = warned.MinBy(open => open.Tick);
        Warnings.Add((first.Attack.Name, (double)(frame.Number - first.Tick) / Frame.TICK_RATE));
        m_open.RemoveAll(warned.Contains);
    }

    /// <summary>Whether the ability system is about to refuse this use, which then shows nothing.</summary>
    private static bool IsCoolingDown(Frame frame, EntityRef hero, HeroAbility ability) =>
        ability.CooldownDuration > 0 && frame.TryGet(hero, out CooldownComponent cooldowns)
        && AbilitySystem.AbilityIsStillInCooldown(ability, frame.ResolveList(cooldowns.Cooldowns));

    /// <summary>The attacks that using this ability telegraphs, each with the abilities whose damage it warns of.</summary>
    private Warned[] WarningsOf(Frame frame, HeroAbility ability)
    {
        if (m_warningsOf.TryGetValue(ability, out var known))
            return known;
        var warnings = new List<Warned>();
        foreach (var effect in ability.OnActivate)
        {
            var telegraph = effect switch
            {
                DelayAbilityEffect delay => delay.TelegraphConfiguration,
                AbilityProjectileEffect projectile => projectile.TelegraphConfiguration,
                LeapAbilityEffect leap => leap.TelegraphConfiguration,
                _ => null,
            };
            if (telegraph is { TelegraphType: not TelegraphType.None })
                warnings.Add(new(ability.Name, [.. Hits(frame, Follows(frame, effect), [])]));
        }
        return m_warningsOf[ability] = [.. warnings];
    }

    private static IEnumerable<HeroAbility> Follows(Frame frame, AbilityEffect effect)
    {
        var next = effect switch
        {
            DelayAbilityEffect delay => [delay.AbilityToTrigger],
            LeapAbilityEffect leap => [leap.LandingAbility],
            AbilityProjectileEffect projectile => [projectile.m_onImpact, CarriedArea(frame, projectile.m_projectilePrototype)],
            _ => Array.Empty<AssetRef<HeroAbility>>(),
        };
        foreach (var reference in next)
        {
            if (frame.Assets.TryFind(reference, out var ability))
                yield return ability;
        }
        if (effect is EffectAreaAbilityEffect { CollisionAbility: { } touched })
            yield return touched;
    }

    private static AssetRef<HeroAbility> CarriedArea(Frame frame, AssetRef<EntityPrototype> prototype) =>
        frame.Assets.TryFind(prototype, out var found) && found.Components.TryGet(out EffectArea area) ? area.CollisionAbilityRef : default;

    /// <summary>The abilities that deal damage, reached from these through wind-ups, flights, landings and areas.</summary>
    private static HashSet<AssetRef<HeroAbility>> Hits(Frame frame, IEnumerable<HeroAbility> abilities, HashSet<HeroAbility> seen)
    {
        var hits = new HashSet<AssetRef<HeroAbility>>();
        foreach (var ability in abilities.Where(seen.Add))
        {
            if (ability.OnActivate.Any(effect => effect is DamageAbilityEffect))
                hits.Add(AssetRef<HeroAbility>.Named(ability.Name));
            hits.UnionWith(Hits(frame, ability.OnActivate.SelectMany(effect => Follows(frame, effect)), seen));
        }
        return hits;
    }

    /// <summary>An attack that one telegraph warns of.</summary>
    private sealed record Warned(string Name, HashSet<AssetRef<HeroAbility>> Hits);
}
