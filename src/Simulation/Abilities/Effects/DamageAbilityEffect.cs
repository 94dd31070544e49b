/*
 * Carries the amount and kind of damage, read through properties over public fields.
 */
namespace Quantum.Zelvo;

/// <summary>Hurts the target.</summary>
public sealed class DamageAbilityEffect : AbilityEffect
{
    public FP m_damage;
    public DamageType m_damageType;

    public FP Damage => m_damage;
    public DamageType DamageType => m_damageType;
}
