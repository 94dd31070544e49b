/*
 * Squares its bounds at load so that each check can compare them with a squared distance; the
 * default maximum of 10 becomes 100.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Holds while the target is between two distances, both included.</summary>
public sealed class BTIsInRangeDecorator : BTDecorator
{
    public FP MinRange;
    public FP MaxRange = 10;

    private FP m_minSquared;
    private FP m_maxSquared;

    protected override BTNode[] Load(AssetCheck check)
    {
        m_minSquared = MinRange * MinRange;
        m_maxSquared = MaxRange * MaxRange;
        return base.Load(check);
    }

    protected override void OnInit(BTContext context)
    {
        // Only reports the mistake. With 5 and 3, Check would need a square of at least 25 and at
        // most 9.
        if (MinRange > MaxRange)
            context.Frame.Log.Error($"Invalid range values for IsInRange, it will always return false! [min {MinRange}, max {MaxRange}]");
    }

    protected override bool Check(BTContext context) => context.IsTargetBetween(m_minSquared, m_maxSquared);
}
