namespace Vorlan.ML;

public enum BehaviourType
{
    /// <summary>The trainer if there is one, else the model if there is one, else the heuristic.</summary>
    Default,
    HeuristicOnly,

    /// <summary>The model even while a trainer runs: a sparring partner that does not learn.</summary>
    InferenceOnly,
}

/// <summary>Who decides for the agent on the same node, and how often.</summary>
public sealed class BehaviourParameters : Component
{
    public required BehaviourShape Shape { get; init; }

    /// <summary>Scaled seconds between two decisions.</summary>
    public required float DecisionPeriod { get; init; }

    public BehaviourType Type { get; set; }

    public IPolicy? Model { get; set; }
}
