/*
 * Holds a curve's settings as they are authored, and ToData copies them into the component that
 * the simulation uses, with no clamping or checks on the way.
 */
namespace Quantum;

/// <summary>The authored form of <see cref="BezierSplineData"/>.</summary>
public struct BezierSplineConfiguration
{
    public bool m_useBezierSpline;
    public BezierPoint m_firstPoint;
    public BezierPoint m_secondPoint;

    /// <summary>
    /// A field added to either form must be copied here too, or it keeps its default.
    /// </summary>
    public readonly BezierSplineData ToData() => new()
    {
        UseBezierSpline = m_useBezierSpline,
        FirstPointTime = m_firstPoint.m_normalisedTime,
        FirstPointPosition = m_firstPoint.m_relativePosition,
        SecondPointTime = m_secondPoint.m_normalisedTime,
        SecondPointPosition = m_secondPoint.m_relativePosition,
    };
}

/// <summary>One handle of an authored curve.</summary>
public struct BezierPoint
{
    public FP m_normalisedTime;
    public FPVector2 m_relativePosition;
}
