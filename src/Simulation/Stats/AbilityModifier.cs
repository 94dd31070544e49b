namespace Quantum;

/// <summary>A request to change one stat of one hero.</summary>
public struct AbilityModifier
{
    public EntityRef Entity;
    public ModifierStatType StatType;
    public ModifierType ModifierType;
    public FP Value;
    public EndConditionType EndConditionType;
    public EndConditionData EndConditionData;
}

/// <summary>A modifier whose slot is reserved but not yet written.</summary>
public struct PendingModifier
{
    public AbilityModifier Modifier;
    public ModifierHandle ReservedHandle;
}

/// <summary>Names a modifier by its slot. The generation tells it from later users of that slot.</summary>
public readonly record struct ModifierHandle(ushort Index, ushort Generation);
