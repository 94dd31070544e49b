namespace Quantum.Zelvo;

/// <summary>Throws the target away from the source as a loose body.</summary>
public sealed class PhysicsPushAbilityEffect : AbilityEffect
{
    public FP m_force;
    public FP m_verticalForce;

    /// <summary>Used on the target, without a source, when it gets up.</summary>
    public AssetRef<HeroAbility> m_pushEndAbility;

    public FP Force => m_force;
    public FP VerticalForce => m_verticalForce;
    public AssetRef<HeroAbility> PushEndAbility => m_pushEndAbility;
}
