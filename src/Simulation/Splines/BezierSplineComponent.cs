using System.Runtime.CompilerServices;

namespace Quantum;

/// <summary>The cubic curve that an entity travels along.</summary>
public struct BezierSplineComponent : IComponent
{
    public BezierModes Modes;
    public BezierPoints Points;
    public QBoolean IsLoop;

    /// <summary>Whether the entity faces along the curve.</summary>
    public QBoolean DoAlign;

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public FP TravelProgress;

    /// <summary>Progress a second.</summary>
    public FP TravelSpeed;
}

/// <summary>The start, the two handles and the end of a curve.</summary>
[InlineArray(4)]
public struct BezierPoints
{
    private FPVector3 m_first;
}

/// <summary>A mode for each of the two anchors of a curve.</summary>
[InlineArray(2)]
public struct BezierModes
{
    private BezierControlPointMode m_first;
}
