using Quantum;
using Vorlan.ML;

namespace Vorlan.Zelvo.Assets;

/// <summary>The agents, their senses and their models. A change to the sensor or to the pace calls for new models.</summary>
public static class AgentAssets
{
    /// <summary>A minute.</summary>
    private const int LONGEST_EPISODE = (int)(60 / AgentInputSource.DECISION_PERIOD);

    /// <summary>The reward for a point of health: a hero's whole health is worth a little more than a win.</summary>
    private const float HEALTH_VALUE = 0.003f;

    /// <summary>Nine rays all round, at chest height, and thin enough to start clear of a wall that the hero leans on.</summary>
    public static MLSensorSettings Sensor { get; } = new()
    {
        m_sensorName = "Surroundings",
        m_detectableTags = [StageScenery.ENVIRONMENT_TAG],
        m_raysPerDirection = 4,
        m_maxRayDegrees = 160,
        m_rayLength = 16,
        m_sphereCastRadius = 0.8f,
        m_startVerticalOffset = 1.2f,
        m_endVerticalOffset = 1.2f,
        m_oservationStacks = 1,
    };

    public static BehaviourShape Shape { get; } = AgentInputSource.ShapeFor(Sensor);

    /// <summary>Shared by the whole process, so that no file is opened twice.</summary>
    public static MLAgentModels Models { get; } = ModelsIn(Path.Combine(Application.ContentPath, "models"));

    public static MLAgentModels ModelsIn(string folder)
    {
        var models = new MLAgentModels { m_modelPath = folder };
        models.RebuildModelDatabase(Shape);
        return models;
    }

    public static MLTerminalSettings TerminalSettings() => new()
    {
        m_configImitationBase = File.ReadAllText(Path.Combine(Application.ContentPath, "agents", "trainer.yaml")),
    };

    public static AgentInputSource Player() => Agent("Agent", BehaviourType.InferenceOnly);

    public static AgentInputSource Learner()
    {
        var agent = Agent("Learner", BehaviourType.Default);
        agent.m_maxStep = LONGEST_EPISODE;
        return agent;
    }

    /// <summary>Does what a person does, or did in a replay, and writes it down.</summary>
    public static AgentInputSource Imitator()
    {
        var agent = Agent("Imitator", BehaviourType.HeuristicOnly);
        agent.m_demonstrationRecorder = new DemonstrationRecorder().On(agent.Node);
        return agent;
    }

    public static SimVisual WithAgents(SimVisual view)
    {
        new MLPlayers { m_playerInput = view.PlayerInput, m_agentTemplate = Player, m_replayAgentTemplate = Imitator }.On(view.Node);
        return view;
    }

    public static MLPlayerInput ArenaInput() =>
        new() { m_inputSourceTemplates = [() => new RewiredInputSource(), Learner, Imitator, Player] };

    /// <summary>Gives the view what agents notice a pick-up by.</summary>
    public static EntityView AsPickUp(EntityView view, PickupType type)
    {
        view.Node.Components.Add(new MLPickUp { m_pickupType = type });
        view.Node.Components.Add(new SphereCollider { Radius = 1.2f, Center = Vector3.UnitY });
        return view;
    }

    // Blows count by their damage, not their number, or a quick hero would be paid thrice for what a slow one does. Damage dealt
    // is worth more than damage taken, and time costs, so that neither hiding behind the team-mate nor running away pays.
    private static AgentInputSource Agent(string name, BehaviourType type) => new AgentInputSource
    {
        m_sensorSettings = Sensor,
        m_canDodgeWithMovement = false,
        m_moveSmoothingFactor = 1,

        m_winReward = 0.5f,
        m_losePenalty = -0.5f,
        m_deathPenalty = -0.3f,
        m_maxStepsPenalty = -0.5f,
        m_timePenaltyPerStep = -0.001f,
        m_damageDealtRewardMultiplier = 1.25f * HEALTH_VALUE,
        m_healthGainRewardMultiplier = HEALTH_VALUE,
        m_healthLossPenaltyMultiplier = HEALTH_VALUE,
        m_opponentHealthLossRewardMultiplier = 0,
        m_hitLandedReward = 0,
        m_abilityHitLandedReward = 0,
        m_gotHitPenalty = 0,
        m_dodgeSuccessReward = 0,
        m_healPickUpReward = 0.05f,
        m_ragePickUpReward = 0.1f,
        m_hitEnvironmentPenalty = -0.002f,
        m_stunnedPenalty = -0.01f,
        m_knockdownPenalty = -0.01f,
        m_movementChangePenalty = 0.002f,
        m_actionToggleOnPenalty = 0.002f,
    }.On(new Node(name)
    {
        Components = { new BehaviourParameters { Shape = Shape, DecisionPeriod = AgentInputSource.DECISION_PERIOD, Type = type } },
    });
}
