namespace Vorlan.ML.Training;

/// <summary>The arenas of this process: decides for their agents and steps the game until an order is filled.</summary>
public sealed class LocalArenas : ILearner, IDisposable
{
    private const int MOST_IDLE_FRAMES = 100_000;

    private readonly Action m_stepGame;
    private readonly Random m_random;
    private readonly Dictionary<Agent, List<Step>> m_trails = [];
    private RolloutOrder? m_order;
    private Rollout m_rollout = new();
    private int m_stepsTaken;

    public LocalArenas(Action stepGame, int seed)
    {
        (m_stepGame, m_random) = (stepGame, new Random(seed));
        Academy.Learner = this;
    }

    public Rollout Collect(RolloutOrder order)
    {
        (m_order, m_rollout, m_stepsTaken) = (order, new Rollout(), 0);
        for (var idleFrames = 0; m_stepsTaken < order.Steps; idleFrames++)
        {
            var before = m_stepsTaken;
            m_stepGame();
            if (m_stepsTaken > before)
                idleFrames = 0;
            if (idleFrames > MOST_IDLE_FRAMES)
                throw new TrainingException("No agent is playing in the arenas");
        }

        foreach (var (agent, trail) in m_trails)
        {
            CutShort(trail);
            if (agent.IsDestroyed)
                m_trails.Remove(agent);
        }

        return m_rollout;
    }

    /// <summary>
    /// Fills orders from one stream into the other until the trainer hangs up: the life of an <see cref="ArenaProcess"/>.
    /// </summary>
    public void Serve(Stream orders, Stream rollouts)
    {
        var (reader, writer) = (new BinaryReader(new BufferedStream(orders)), new BinaryWriter(new BufferedStream(rollouts)));
        while (reader.BaseStream.ReadByte() == ArenaProcess.ORDER_FOLLOWS)
        {
            Collect(RolloutOrder.Read(reader)).Write(writer);
            writer.Flush();
        }
    }

    public void Dispose() => Academy.Learner = null;

    void ILearner.Decide(Agent agent, Decision decision, float reward)
    {
        var trail = Reward(agent, reward);
        if (m_order is null || decision.IsBlank)
            return;

        var logLikelihood = m_order.Policy.Explore(decision, m_random);
        trail.Add(new Step(decision.Copy(), logLikelihood, m_order.Policy.Value(decision), Reward: 0));
        m_stepsTaken++;
    }

    void ILearner.EndEpisode(Agent agent, float reward)
    {
        var trail = Reward(agent, reward);
        if (trail.Count == 0)
            return;

        m_rollout.EpisodeRewards.Add(agent.EpisodeReward);
        Judge(trail, trail.Count, valueAfter: 0);
    }

    private List<Step> Reward(Agent agent, float reward)
    {
        if (!m_trails.TryGetValue(agent, out var trail))
            m_trails[agent] = trail = [];
        if (trail.Count > 0)
            trail[^1] = trail[^1] with { Reward = trail[^1].Reward + reward };
        return trail;
    }

    // The newest step's reward is still to come. It stays for the next order, and its value stands in for the episode's rest.
    private void CutShort(List<Step> trail)
    {
        if (trail.Count > 0)
            Judge(trail, trail.Count - 1, trail[^1].Value);
    }

    /// <summary>Generalised advantage estimation over the trail's first steps, which then leave it.</summary>
    private void Judge(List<Step> trail, int count, float valueAfter)
    {
        var (order, advantage) = (m_order!, 0f);
        for (var i = count - 1; i >= 0; i--)
        {
            var step = trail[i];
            var surprise = step.Reward * order.RewardScale + order.Gamma * valueAfter - step.Value;
            advantage = surprise + order.Gamma * order.Lambda * advantage;
            valueAfter = step.Value;
            m_rollout.Experiences.Add(new Experience(step.Decision, step.LogLikelihood, advantage, advantage + step.Value));
        }

        trail.RemoveRange(0, count);
    }

    private readonly record struct Step(Decision Decision, float LogLikelihood, float Value, float Reward);
}
