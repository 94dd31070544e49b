namespace Vorlan.ML;

/// <summary>Fills in a decision's actions from its observation and mask.</summary>
public interface IPolicy
{
    void Decide(Decision decision);
}

/// <summary>Decides for agents in order to learn from what follows. A reward is what the agent earned since the last call for it.</summary>
public interface ILearner
{
    void Decide(Agent agent, Decision decision, float reward);

    void EndEpisode(Agent agent, float reward);
}
