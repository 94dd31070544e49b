namespace Quantum;

/// <summary>The shape of a boomerang's way back: two handles, each at a fraction of the way and set off sideways and upward.</summary>
public struct BezierSplineData : IComponent
{
    public QBoolean UseBezierSpline;
    public FP FirstPointTime;
    public FPVector2 FirstPointPosition;
    public FP SecondPointTime;
    public FPVector2 SecondPointPosition;
}
