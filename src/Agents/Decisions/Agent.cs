namespace Vorlan.ML;

/// <summary>Observes, decides and acts at a steady pace, in episodes, and collects rewards for a trainer to learn from.</summary>
public abstract class Agent : Component
{
    /// <summary>Before whatever reads its actions in the same frame.</summary>
    private const int UPDATE_ORDER = -10;

    /// <summary>Steps that an episode may last; below 1 there is no limit. It is for the agent to act on.</summary>
    public int m_maxStep;

    private BehaviourParameters m_behaviour = null!;
    private Decision m_decision = null!;
    private VectorSensor m_sensor = null!;
    private DemonstrationRecorder? m_recorder;
    private float m_untilDecision;
    private float m_unreportedReward;

    public int StepCount { get; private set; }

    public float EpisodeReward { get; private set; }

    public BehaviourParameters Behaviour => m_behaviour;

    public bool IsLearning => Learner is not null;

    /// <summary>
    /// For an agent that only watches someone play: what they did about an observation is known one step later,
    /// so each step first decides on the last observation and then makes the next.
    /// </summary>
    protected bool DecidesInHindsight { get; set; }

    protected sealed override int UpdateOrder => UPDATE_ORDER;

    private ILearner? Learner => m_behaviour.Type == BehaviourType.Default ? Academy.Learner : null;

    public void AddReward(float reward)
    {
        m_unreportedReward += reward;
        EpisodeReward += reward;
    }

    /// <summary>The next episode begins at once.</summary>
    public void EndEpisode()
    {
        Learner?.EndEpisode(this, TakeReward());
        BeginEpisode();
    }

    /// <summary>Starts over, and forgets the steps and rewards since the last episode ended.</summary>
    public void BeginEpisode()
    {
        (StepCount, EpisodeReward, m_unreportedReward) = (0, 0, 0);
        OnEpisodeBegin();
    }

    /// <summary>One decision, now. The agent takes these by itself at its behaviour's pace.</summary>
    public void Step()
    {
        if (!DecidesInHindsight)
            Observe();
        Decide();
        m_recorder?.Record(m_decision);
        StepCount++;
        Academy.TotalStepCount++;
        OnActionReceived(m_decision.Actions);
        if (DecidesInHindsight)
            Observe();
    }

    protected abstract void OnEpisodeBegin();

    protected abstract void CollectObservations(VectorSensor sensor);

    protected abstract void WriteDiscreteActionMask(ActionMask mask);

    protected abstract void Heuristic(AgentActions actions);

    protected abstract void OnActionReceived(AgentActions actions);

    protected override void OnCreate()
    {
        m_behaviour = Node.Get<BehaviourParameters>() ?? throw new InvalidOperationException($"Agent [{Node}] has no behaviour parameters");
        m_recorder = Node.Get<DemonstrationRecorder>();
        m_decision = new Decision(m_behaviour.Shape);
        m_sensor = new VectorSensor(m_decision.Observation);
    }

    protected override void OnStart() => OnEpisodeBegin();

    // A long frame gives one decision, not several on the same observation.
    protected override void OnUpdate()
    {
        m_untilDecision -= Time.Delta;
        if (m_untilDecision > 0 || Time.Delta == 0)
            return;

        m_untilDecision = MathF.Max(0, m_untilDecision + m_behaviour.DecisionPeriod);
        Step();
    }

    private void Observe()
    {
        m_sensor.Clear();
        CollectObservations(m_sensor);
        if (m_sensor.Count != m_behaviour.Shape.Observations)
            throw new InvalidOperationException(
                $"Agent [{Node}] observed [{m_sensor.Count}] values, not [{m_behaviour.Shape.Observations}]");

        Array.Clear(m_decision.Mask.Forbidden);
        WriteDiscreteActionMask(m_decision.Mask);
    }

    private void Decide()
    {
        m_decision.Actions.Clear();
        if (Learner is { } learner)
            learner.Decide(this, m_decision, TakeReward());
        else if (m_behaviour is { Type: not BehaviourType.HeuristicOnly, Model: { } model })
            model.Decide(m_decision);
        else
            Heuristic(m_decision.Actions);
    }

    private float TakeReward()
    {
        var reward = m_unreportedReward;
        m_unreportedReward = 0;
        return reward;
    }
}
