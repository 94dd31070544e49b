namespace Quantum;

/// <summary>How the two handles of an anchor are tied to each other.</summary>
public enum BezierControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}
