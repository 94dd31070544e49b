namespace Quantum.Zelvo;

/// <summary>The arithmetic of cubic curves. Every third point is an anchor, and the points beside it are its handles.</summary>
public static class BezierSpline
{
    private const int POINT_COUNT = 4;
    private const int LAST_POINT = POINT_COUNT - 1;

    public static int GetCurveCount(ReadOnlySpan<FPVector3> points) => (points.Length - 1) / 3;

    public static FPVector3 GetPoint(FP t, ReadOnlySpan<FPVector3> points)
    {
        if (points.Length != POINT_COUNT)
            throw new InvalidOperationException($"Where points? {points.Length}");
        return GetPoint(points[0], points[1], points[2], points[3], t);
    }

    public static FPVector3 GetPoint(FPVector3 p0, FPVector3 p1, FPVector3 p2, FPVector3 p3, FP t)
    {
        t = FPMath.Clamp01(t);
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static FPVector3 GetVelocity(FP t, ReadOnlySpan<FPVector3> points)
    {
        var along = FPMath.Clamp01(t) * GetCurveCount(points);
        var index = Math.Min(along.AsInt, GetCurveCount(points) - 1);
        var curve = points[(index * 3)..];
        return GetFirstDerivative(curve[0], curve[1], curve[2], curve[3], along - index);
    }

    public static FPVector3 GetFirstDerivative(FPVector3 p0, FPVector3 p1, FPVector3 p2, FPVector3 p3, FP t)
    {
        t = FPMath.Clamp01(t);
        var u = 1 - t;
        return 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
    }

    /// <summary>Starts the curve anew between two points, with each handle set off from where the curve runs at its time.</summary>
    public static void Lay(
        ref BezierSplineComponent spline, FPVector3 start, FPVector3 end,
        FP firstTime, FPVector3 firstOffset, FP secondTime, FPVector3 secondOffset)
    {
        spline.TravelProgress = 0;
        SetControlPoint(0, start, ref spline);
        SetControlPoint(LAST_POINT, end, ref spline);
        var first = GetPoint(firstTime, spline.Points);
        var second = GetPoint(secondTime, spline.Points);
        SetControlPoint(1, first + firstOffset, ref spline);
        SetControlPoint(2, second + secondOffset, ref spline);
    }

    /// <summary>An anchor drags its handle along. In a loop the two anchors are one, with both handles.</summary>
    public static void SetControlPoint(int index, FPVector3 point, ref BezierSplineComponent spline)
    {
        if (index % 3 == 0)
        {
            var shift = point - spline.Points[index];
            if (index == 0 || spline.IsLoop)
                (spline.Points[0], spline.Points[1]) = (point, spline.Points[1] + shift);
            if (index == LAST_POINT || spline.IsLoop)
                (spline.Points[LAST_POINT], spline.Points[2]) = (point, spline.Points[2] + shift);
        }
        spline.Points[index] = point;
        EnforceMode(index, ref spline);
    }

    /// <summary>Makes the handle across the anchor answer this point's. Only a loop has an anchor with two handles.</summary>
    public static void EnforceMode(int index, ref BezierSplineComponent spline)
    {
        var modeIndex = (index + 1) / 3;
        var mode = spline.Modes[modeIndex];
        if (mode == BezierControlPointMode.Free || !spline.IsLoop)
            return;

        var anchor = spline.Points[modeIndex * 3];
        var (kept, enforced) = index == 1 ? (1, 2) : (2, 1);
        var tangent = anchor - spline.Points[kept];
        if (mode == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized * FPVector3.Distance(anchor, spline.Points[enforced]);
        spline.Points[enforced] = anchor + tangent;
    }
}
