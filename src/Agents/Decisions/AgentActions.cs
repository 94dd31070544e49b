namespace Vorlan.ML;

/// <summary>The continuous values, and the choice made in each discrete branch.</summary>
public sealed class AgentActions(BehaviourShape shape)
{
    public float[] Continuous { get; } = new float[shape.ContinuousActions];

    public int[] Discrete { get; } = new int[shape.Branches];

    public void Clear()
    {
        Array.Clear(Continuous);
        Array.Clear(Discrete);
    }
}
