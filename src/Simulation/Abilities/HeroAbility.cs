namespace Quantum;

/// <summary>Anything that a hero, a projectile or an area does: a list of effects behind a cooldown.</summary>
public sealed class HeroAbility : Asset
{
    /// <summary>What must hold for a bot to use the ability. Nobody else is bound by these.</summary>
    public AbilityCondition[] Conditions = [];

    /// <summary>Run in this order.</summary>
    public AbilityEffect[] OnActivate = [];

    /// <summary>Seconds; none at 0 or less.</summary>
    public FP m_cooldownDuration;

    public AbilityType m_abilityType;
    public AbilityCondition[] m_conditions = [];

    public FP CooldownDuration => m_cooldownDuration;
    public AbilityType AbilityType => m_abilityType;

    public override void Check(AssetCheck check)
    {
        foreach (var (index, effect) in OnActivate.Index())
            new AbilityCheck(check, index).Check(effect);
    }

    public override void OnLoaded(AssetDatabase assets)
    {
        foreach (var effect in OnActivate)
        {
            (effect as CameraShakeAbilityEffect)?.ApplyPresetValues();
            (effect as KnockbackAbilityEffect)?.ApplyPresetValues();
        }
    }
}
