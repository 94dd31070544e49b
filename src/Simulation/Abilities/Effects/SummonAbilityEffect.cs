namespace Quantum.Zelvo;

/// <summary>Describes a summoning. The game has nothing to summon, so it does nothing.</summary>
public sealed class SummonAbilityEffect : AbilityEffect
{
    public SummonPosition m_summonPosition;
    public FP m_positionDistance;
    public AssetRef<HeroAbility> m_onSummonAbility;

    public SummonPosition SummonPosition => m_summonPosition;
    public FP PositionDistance => m_positionDistance;
    public AssetRef<HeroAbility> SummonAbility => m_onSummonAbility;
}
