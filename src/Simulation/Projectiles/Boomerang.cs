namespace Quantum;

/// <summary>A spent shot on its way back to its owner.</summary>
public struct Boomerang : IComponent
{
    public EntityRef OwnerEntity;
    public FP MovementSpeed;
    public BezierSplineData BezierSplineData;
}
