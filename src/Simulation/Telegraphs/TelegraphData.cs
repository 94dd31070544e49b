namespace Quantum;

/// <summary>Where a telegraph lies, for how long, and whom its view follows.</summary>
public struct TelegraphData
{
    public TelegraphType telegraphType;
    public FPVector3 target;
    public FPVector3 origin;
    public FP duration;
    public FPVector3 size;
    public EntityRef sender;

    /// <summary>The team that sees this copy, when each team has its own.</summary>
    public FP teamIndex;

    public EntityRef followOrigin;
    public EntityRef followTarget;
    public TelegraphFollowMode followMode;
}
