namespace Quantum;

/// <summary>A hero flying along its curve, at a different pace before the first point, up to the second, and after it.</summary>
public struct HeroLeapState : IComponent
{
    public EntityRef TargetEntity;
    public AssetRef<HeroAbility> OnLandingAbility;
    public LeapType LeapType;
    public FP FirstPointPosition;
    public FP SecondPointPosition;
    public FP FpSpeedScaling;
    public FP SpSpeedScaling;
    public FP EpSpeedScaling;
}
