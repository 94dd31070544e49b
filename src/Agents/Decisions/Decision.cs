using System.Runtime.InteropServices;

namespace Vorlan.ML;

/// <summary>What an agent saw, what it was allowed to do, and what it did.</summary>
public sealed class Decision(BehaviourShape shape)
{
    public BehaviourShape Shape => shape;

    public float[] Observation { get; } = new float[shape.Observations];

    public ActionMask Mask { get; } = new(shape);

    public AgentActions Actions { get; } = new(shape);

    /// <summary>An agent that is out of play observes nothing but zeros; there is nothing to learn from that.</summary>
    public bool IsBlank => !Observation.AsSpan().ContainsAnyExcept(0f);

    public static Decision Read(BinaryReader reader, BehaviourShape shape)
    {
        var decision = new Decision(shape);
        reader.ReadExactly(MemoryMarshal.AsBytes(decision.Observation.AsSpan()));
        reader.ReadExactly(MemoryMarshal.AsBytes(decision.Mask.Forbidden.AsSpan()));
        reader.ReadExactly(MemoryMarshal.AsBytes(decision.Actions.Continuous.AsSpan()));
        reader.ReadExactly(MemoryMarshal.AsBytes(decision.Actions.Discrete.AsSpan()));
        return decision;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(MemoryMarshal.AsBytes(Observation.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(Mask.Forbidden.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(Actions.Continuous.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(Actions.Discrete.AsSpan()));
    }

    public Decision Copy()
    {
        var copy = new Decision(shape);
        Observation.CopyTo(copy.Observation);
        Mask.Forbidden.CopyTo(copy.Mask.Forbidden);
        Actions.Continuous.CopyTo(copy.Actions.Continuous);
        Actions.Discrete.CopyTo(copy.Actions.Discrete);
        return copy;
    }

    /// <summary>Draws one allowed choice in every branch, the better scored the likelier.</summary>
    public void DrawChoices(ReadOnlySpan<float> scores, Random random)
    {
        Span<float> chances = stackalloc float[shape.Choices];
        Mask.ToChances(scores, chances);
        for (var branch = 0; branch < shape.Branches; branch++)
        {
            var (choice, draw) = (shape.ChoicesPerBranch - 1, random.NextSingle());
            while (choice > 0 && (draw -= chances[branch * shape.ChoicesPerBranch + choice]) >= 0)
                choice--;
            Actions.Discrete[branch] = choice;
        }
    }
}
