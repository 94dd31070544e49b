namespace Quantum;

/// <summary>The live stat modifiers of all heroes. The first six lists are the columns of one table, indexed by slot.</summary>
public struct HeroStatsGlobalState : ISingleton
{
    public ListHandle<EntityRef> Entities;
    public ListHandle<ModifierStatType> StatTypes;
    public ListHandle<ModifierType> ModTypes;
    public ListHandle<FP> Values;
    public ListHandle<EndCondition> EndConditions;
    public ListHandle<long> Generations;

    /// <summary>One for each timed modifier, which <see cref="TimerHandles"/> names at the same index.</summary>
    public ListHandle<FrameTimer> Timers;

    public ListHandle<ModifierHandle> TimerHandles;
    public ListHandle<PendingModifier> NewModifiers;

    /// <summary>Heroes whose stats must be worked out again.</summary>
    public ListHandle<EntityRef> DirtyEntities;

    /// <summary>A bit for each slot, set while the slot is in use.</summary>
    public ListHandle<long> FreeMaps;
}
