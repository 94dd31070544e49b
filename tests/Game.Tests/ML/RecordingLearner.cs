using Vorlan.ML;

namespace Vorlan.Zelvo.Tests;

/// <summary>Stands in for the trainer: leaves the agents idle, and notes what they saw and how their episodes ended.</summary>
internal sealed class RecordingLearner : ILearner, IDisposable
{
    public RecordingLearner() => Academy.Learner = this;

    /// <summary>The last reward of each agent's latest episode.</summary>
    public Dictionary<Agent, float> EndRewards { get; } = [];

    /// <summary>The first thing that each agent saw after an episode had ended.</summary>
    public Dictionary<Agent, float[]> FreshStarts { get; } = [];

    public void Decide(Agent agent, Decision decision, float reward)
    {
        if (EndRewards.ContainsKey(agent) && !decision.IsBlank)
            FreshStarts.TryAdd(agent, [.. decision.Observation]);
    }

    public void EndEpisode(Agent agent, float reward) => EndRewards[agent] = reward;

    public void Dispose() => Academy.Learner = null;
}
