namespace Quantum;

/// <summary>A dash, be it a dodge, a recoil or a knock-back.</summary>
public struct DodgeComponent : IComponent
{
    /// <summary>Seconds left of the dash, and then of its ease-out.</summary>
    public FP Duration;

    public FP EaseOut;

    /// <summary>The hero moves opposite to this.</summary>
    public FPVector3 NormalizedDirection;

    public FP SpeedMultiplier;
    public AssetRef<HeroAbility> EndAbility;
    public QBoolean FaceForward;
}
