namespace Vorlan.ML;

/// <summary>The discrete choices that are open for one decision. The first of every branch must stay open.</summary>
public sealed class ActionMask(BehaviourShape shape)
{
    internal bool[] Forbidden { get; } = new bool[shape.Choices];

    public bool IsAllowed(int branch, int choice) => !Forbidden[branch * shape.ChoicesPerBranch + choice];

    public void SetAllowed(int branch, int choice, bool allowed) => Forbidden[branch * shape.ChoicesPerBranch + choice] = !allowed;

    /// <summary>A softmax over each branch's open choices; the others get no chance.</summary>
    public void ToChances(ReadOnlySpan<float> scores, Span<float> chances)
    {
        for (var first = 0; first < shape.Choices; first += shape.ChoicesPerBranch)
        {
            var (end, best, total) = (first + shape.ChoicesPerBranch, float.MinValue, 0f);
            for (var i = first; i < end; i++)
                best = Forbidden[i] ? best : MathF.Max(best, scores[i]);
            for (var i = first; i < end; i++)
                total += chances[i] = Forbidden[i] ? 0 : MathF.Exp(scores[i] - best);
            for (var i = first; i < end; i++)
                chances[i] /= total;
        }
    }
}
