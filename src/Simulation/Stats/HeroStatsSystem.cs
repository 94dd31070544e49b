/*
 * Other code asks for stat changes through AddModifier and RemoveModifier, and Update turns them
 * into the stats that heroes carry. A request takes a slot at once but waits in NewModifiers until
 * its row is written. Writing or removing a row marks its hero dirty, and Refresh then works out
 * that hero's stats afresh from HeroBaseStats and the rows in use. The state lives in the
 * HeroStatsGlobalState singleton, which OnInit must have set up before any other call; FrameState
 * is a short-lived view of it.
 */
namespace Quantum.Zelvo;

/// <summary>
/// Keeps the table of stat modifiers, ends the timed ones and works out the stats of the heroes they touch. The table holds rows only
/// up to the highest slot ever used, because every copy of a frame carries it.
/// </summary>
public sealed class HeroStatsSystem : GameSystem, ISignalOnRecalculateBaseStats
{
    public const int STAT_TABLE_LEN = 4096;
    public const int FREE_MAP_LEN = 64;
    public const int NUM_FREE_MAPS = 65;

    private const long FULL_MAP = long.MaxValue;

    /// <summary>Abilities that lead to one another for longer than this are going round in a circle.</summary>
    private const int LONGEST_CHAIN = 32;

    /// <summary>The handle of a request that found the table full.</summary>
    public static ModifierHandle NoHandle => new(ushort.MaxValue, 0);

    /// <summary>Reserves a slot at once. The modifier counts from the next update.</summary>
    public static ModifierHandle AddModifier(Frame frame, AbilityModifier modifier)
    {
        var state = ReadFrameState(frame);
        var handle = MakeNewHandle(state);
        // When the table is full the request is dropped, and the caller gets NoHandle, which
        // RemoveModifier ignores.
        if (handle != NoHandle)
            state.NewModifiers.Add(new() { Modifier = modifier, ReservedHandle = handle });
        return handle;
    }

    /// <summary>Ends a modifier early; a handle that has outlived its modifier does nothing.</summary>
    public static void RemoveModifier(Frame frame, ModifierHandle handle)
    {
        var state = ReadFrameState(frame);
        // The handle may be from this very tick, with its row still unwritten. Removing it first
        // would mark the slot's former hero dirty, and the late write would then fill a freed
        // slot.
        ProcessPendingModifiers(state);
        // IsInUse must come first: it turns away NoHandle, whose index 65535 lies beyond the
        // table, before Generations is read. The counter is cut to 16 bits, as it was when the
        // handle was made.
        if (!state.IsInUse(handle.Index) || (ushort)state.Generations[handle.Index] != handle.Generation)
            return;
        RemoveModifier(state, handle);
        // A modifier without a timer is not in the list, and then there is no timer to remove.
        if (state.TimerHandles.IndexOf(handle) is >= 0 and var timer)
            state.RemoveTimer(timer);
    }

    public static FP GetBaseDamageFromAbility(Frame frame, AssetRef<HeroAbility> abilityRef)
    {
        if (FindBaseDamage(frame.Assets, abilityRef) is { } damage)
            return damage;
        frame.Log.Error($"Could not locate damage in base attack ability {abilityRef}");
        return 0;
    }

    /// <summary>Follows the first wind-up or projectile of each ability, and never turns back.</summary>
    internal static FP? FindBaseDamage(AssetDatabase assets, AssetRef<HeroAbility> abilityRef, int depth = 0)
    {
        // Depth starts at 0, so a chain may hold 33 abilities before the search gives up with
        // null.
        if (depth > LONGEST_CHAIN || !assets.TryFind(abilityRef, out var ability))
            return null;
        // The first effect of these three kinds decides. If a delay stands before a damage effect,
        // the result is that of the delayed ability, even when it is null. Other effects are
        // passed over.
        foreach (var effect in ability.OnActivate)
        {
            switch (effect)
            {
                case DamageAbilityEffect damage:
                    return damage.Damage;
                case DelayAbilityEffect delay:
                    return FindBaseDamage(assets, delay.AbilityToTrigger, depth + 1);
                case AbilityProjectileEffect shot:
                    return FindBaseDamage(assets, shot.OnImpact, depth + 1);
            }
        }
        return null;
    }

    /// <summary>
    /// The maps get their full length, all clear, at the start; the rows of the table come later,
    /// through GrowTo.
    /// </summary>
    public override void OnInit(Frame frame) =>
        frame.ResolveList(frame.GetOrAddSingleton<HeroStatsGlobalState>().FreeMaps).Assign(stackalloc long[NUM_FREE_MAPS]);

    public override void Update(Frame frame)
    {
        var state = ReadFrameState(frame);
        // The order matters: rows are written before timers are checked, and the refresh comes
        // last, so it counts what began and what ended in this same update.
        ProcessPendingModifiers(state);
        UpdateTimers(state);
        RefreshEntities(state);
    }

    public void OnRecalculateBaseStats(Frame frame, EntityRef entityRef)
    {
        var config = frame.ConfigOf(entityRef);
        ref var baseStats = ref frame.Add<HeroBaseStats>(entityRef);
        ref var stats = ref frame.Add<HeroStatsComponent>(entityRef);
        // The current stats take the plain base values here. Modifiers are folded in when Refresh
        // next runs for this hero.
        stats.MovementSpeed = baseStats.MovementSpeed = config.MovementSpeed;
        stats.AttackInterval = baseStats.AttackInterval = config.AttackInterval;
        stats.AttackDamage = baseStats.AttackDamage = GetBaseDamageFromAbility(frame, config.BasicAttack);
        stats.AttackDistance = baseStats.AttackDistance = config.AttackDistance;
    }

    private static FrameState ReadFrameState(Frame frame) => new(frame);

    // A map is full at 63 bits, so its sign bit names no slot.
    private static ModifierHandle MakeNewHandle(FrameState state)
    {
        // There are 4096 / 64 = 64 maps to search, each with 63 usable bits, so at most 4032
        // modifiers can live at once.
        for (var map = 0; map < STAT_TABLE_LEN / FREE_MAP_LEN; map++)
        {
            ref var used = ref state.FreeMaps[map];
            if (used == FULL_MAP)
                continue;
            var bit = SimUtil.CountLeadingOnes(used);
            // The ref writes straight into the list, so the next request cannot get this slot. Bit
            // 5 of map 2 is slot 2 * 64 + 5 = 133.
            used |= 1L << bit;
            var slot = map * FREE_MAP_LEN + bit;
            // The row must exist before its generation can be read.
            state.GrowTo(slot + 1);
            return new((ushort)slot, (ushort)state.Generations[slot]);
        }
        state.Frame.Log.Error("[STATS] Failed to make modifier handle! Stats system capacity exhausted!");
        return NoHandle;
    }

    private static void ProcessPendingModifiers(FrameState state)
    {
        foreach (var pending in state.NewModifiers)
        {
            var (modifier, slot) = (pending.Modifier, pending.ReservedHandle.Index);
            state.Entities[slot] = modifier.Entity;
            state.StatTypes[slot] = modifier.StatType;
            state.ModTypes[slot] = modifier.ModifierType;
            state.Values[slot] = modifier.Value;
            state.EndConditions[slot].EndType = modifier.EndConditionType;
            // Other end conditions start no timer, so such a modifier stays until RemoveModifier
            // is called with its handle.
            if (modifier.EndConditionType == EndConditionType.Timer)
            {
                state.Timers.Add(FrameTimer.FromSeconds(state.Frame, modifier.EndConditionData.Timer.Duration));
                state.TimerHandles.Add(pending.ReservedHandle);
            }
            state.MarkDirty(modifier.Entity);
        }
        state.NewModifiers.Clear();
    }

    private static void UpdateTimers(FrameState state)
    {
        // Runs backwards because RemoveTimer takes entries out of the list; going forwards would
        // skip the entry after each one removed.
        for (var timer = state.Timers.Count - 1; timer >= 0; timer--)
        {
            if (!state.Timers[timer].HasExpired(state.Frame))
                continue;
            RemoveModifier(state, state.TimerHandles[timer]);
            state.RemoveTimer(timer);
        }
    }

    private static void RemoveModifier(FrameState state, ModifierHandle handle)
    {
        // The row is not wiped. Clearing its bit hides it, and the raised generation makes old
        // handles stale before the slot is used again.
        state.MarkDirty(state.Entities[handle.Index]);
        state.Generations[handle.Index]++;
        state.FreeMaps[handle.Index / FREE_MAP_LEN] &= ~(1L << handle.Index % FREE_MAP_LEN);
    }

    private static void RefreshEntities(FrameState state)
    {
        foreach (var hero in state.DirtyEntities)
        {
            // A hero may have lost its stats, or be gone, since it was marked.
            if (state.Frame.Has<HeroStatsComponent>(hero))
                Refresh(state, hero);
        }
        state.DirtyEntities.Clear();
    }

    private static void Refresh(FrameState state, EntityRef hero)
    {
        Span<StatMod> mods = stackalloc StatMod[(int)ModifierStatType.LENGTH];
        // The fill runs the initialisers of StatMod. Zeroed memory would leave Mul at 0 and wipe
        // out each base value.
        mods.Fill(new());
        for (var slot = 0; slot < state.Entities.Count; slot++)
        {
            // A freed row still names its last hero, so the entity alone does not prove that the
            // modifier lives.
            if (state.Entities[slot] == hero && state.IsInUse(slot))
                mods[(int)state.StatTypes[slot]].AccumulateMod(state.ModTypes[slot], state.Values[slot]);
        }

        var baseStats = state.Frame.Get<HeroBaseStats>(hero);
        // Worked out from the base stats, not the current ones, so repeated refreshes do not
        // compound. The whole struct is replaced, so a new stat must be added here as well.
        state.Frame.Get<HeroStatsComponent>(hero) = new()
        {
            AttackDistance = mods[(int)ModifierStatType.AttackDistance].ApplyMod(baseStats.AttackDistance),
            AttackInterval = mods[(int)ModifierStatType.AttackInterval].ApplyMod(baseStats.AttackInterval),
            AttackDamage = mods[(int)ModifierStatType.AttackDamage].ApplyMod(baseStats.AttackDamage),
            MovementSpeed = mods[(int)ModifierStatType.MovementSpeed].ApplyMod(baseStats.MovementSpeed),
            DamageReductionPercent =
                FPMath.Clamp01(mods[(int)ModifierStatType.DamageReductionPercent].ApplyMod(baseStats.DamageReductionPercent)),
        };
    }

    /// <summary>All the modifiers of one stat, folded together.</summary>
    private struct StatMod()
    {
        public FP Add = FP.Zero;
        public FP Mul = FP.One;

        public void AccumulateMod(ModifierType modType, FP value) => (Add, Mul) = modType switch
        {
            ModifierType.Additive => (Add + value, Mul),
            ModifierType.Multiplier => (Add, Mul * value),
            _ => throw new ArgumentOutOfRangeException(nameof(modType)),
        };

        /// <summary>
        /// Additions are not multiplied: base 10 with +3 and a multiplier of 1.5 gives 3 + 15 = 18.
        /// </summary>
        public readonly FP ApplyMod(FP baseValue) => Add + Mul * baseValue;
    }

    /// <summary>The lists of <see cref="HeroStatsGlobalState"/> in one frame.</summary>
    private readonly ref struct FrameState(Frame frame)
    {
        private readonly ref HeroStatsGlobalState m_state = ref frame.GetSingleton<HeroStatsGlobalState>();

        public Frame Frame => frame;
        public FrameList<EntityRef> Entities => frame.ResolveList(m_state.Entities);
        public FrameList<ModifierStatType> StatTypes => frame.ResolveList(m_state.StatTypes);
        public FrameList<ModifierType> ModTypes => frame.ResolveList(m_state.ModTypes);
        public FrameList<FP> Values => frame.ResolveList(m_state.Values);
        public FrameList<EndCondition> EndConditions => frame.ResolveList(m_state.EndConditions);
        public FrameList<long> Generations => frame.ResolveList(m_state.Generations);
        public FrameList<FrameTimer> Timers => frame.ResolveList(m_state.Timers);
        public FrameList<ModifierHandle> TimerHandles => frame.ResolveList(m_state.TimerHandles);
        public FrameList<PendingModifier> NewModifiers => frame.ResolveList(m_state.NewModifiers);
        public FrameList<EntityRef> DirtyEntities => frame.ResolveList(m_state.DirtyEntities);
        public FrameList<long> FreeMaps => frame.ResolveList(m_state.FreeMaps);

        /// <summary>
        /// The bound is tested first, so a slot past the table counts as free instead of reading
        /// beyond the maps.
        /// </summary>
        public bool IsInUse(int slot) => slot < STAT_TABLE_LEN && (FreeMaps[slot / FREE_MAP_LEN] >> slot % FREE_MAP_LEN & 1) != 0;

        public void GrowTo(int rows)
        {
            // The six columns grow together, so a slot valid in one is valid in all.
            while (Entities.Count < rows)
            {
                Entities.Add(default);
                StatTypes.Add(default);
                ModTypes.Add(default);
                Values.Add(default);
                EndConditions.Add(default);
                Generations.Add(default);
            }
        }

        public void MarkDirty(EntityRef hero)
        {
            // Each hero is listed once, however many of its modifiers change, which spares
            // repeated scans of the table.
            if (!DirtyEntities.Contains(hero))
                DirtyEntities.Add(hero);
        }

        public void RemoveTimer(int index)
        {
            // Both lists must lose the same index, or the timers left would end the wrong
            // modifiers.
            Timers.RemoveAt(index);
            TimerHandles.RemoveAt(index);
        }
    }
}
