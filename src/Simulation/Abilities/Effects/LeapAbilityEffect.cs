namespace Quantum.Zelvo;

/// <summary>Sends the source along a curve to a landing spot.</summary>
public sealed class LeapAbilityEffect : AbilityEffect
{
    public FP m_landingDistance;
    public LeapTargetPreference m_targetPreference;
    public LeapType m_leapType;
    public LeapPosition m_leapPosition;

    /// <summary>A vertical leap counts as 0.1 units long.</summary>
    public FP m_lateralMovementSpeed;

    public FP m_arcHeight;
    public AssetRef<HeroAbility> m_landingAbility;
    public TelegraphAbilityConfiguration m_telegraphConfiguration = new();
    public FP m_firstPointPosition;
    public FP m_firstPointHeight;
    public FP m_fpSpeedScale = 1;
    public FP m_secondPointPosition;
    public FP m_secondPointHeight;
    public FP m_spSpeedScale = 1;
    public FP m_epSpeedScale = 1;

    /// <summary>Seconds that even the shortest leap stays in the air, so that its warning can be dodged; 0 sets no floor.</summary>
    public FP m_minAirTime;

    public FP LandingDistance => m_landingDistance;
    public LeapTargetPreference TargetPreference => m_targetPreference;
    public LeapType LeapType => m_leapType;
    public LeapPosition LeapPosition => m_leapPosition;
    public FP LateralMovementSpeed => m_lateralMovementSpeed;
    public FP ArcHeight => m_arcHeight;
    public AssetRef<HeroAbility> LandingAbility => m_landingAbility;
    public TelegraphAbilityConfiguration TelegraphConfiguration => m_telegraphConfiguration;
    public FP FirstPointPosition => m_firstPointPosition;
    public FP FirstPointHeight => m_firstPointHeight;
    public FP FpSpeedScale => m_fpSpeedScale;
    public FP SecondPointPosition => m_secondPointPosition;
    public FP SecondPointHeight => m_secondPointHeight;
    public FP SpSpeedScale => m_spSpeedScale;
    public FP EpSpeedScale => m_epSpeedScale;
    public FP MinAirTime => m_minAirTime;
}
