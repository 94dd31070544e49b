/*
 * Plays matches in which learned agents hold seats, and checks their line-up, observations, masks,
 * input, rewards and handling of bad models. Some tests drive a TestGame and collect its agents
 * through AgentsOf; the others start a stone-circle battle in a HeadlessGame through StartBattle
 * or Puppets. Puppets puts a Puppet in the place of each agent's model, so a test sets Move or
 * Press, steps the game, and then reads Seen and Mask as the latest decision left them. Agents
 * have to be set up before the battle is reached.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class AgentMatchTests
{
    // Places in the observation.
    private const int POSITION = 1;
    /// <summary>
    /// Offsets count from the start of a block, so OPPONENT + 2 is index 13, just as POSITION + 2
    /// is index 3.
    /// </summary>
    private const int OPPONENT = 11;
    private const int OPPONENT_COUNT = 20;
    private const int FRIEND = 21;
    private const int ABILITY_COOLDOWN = 31;
    private const int TAUNT = 34;
    private const int TELEGRAPH = 35;
    /// <summary>
    /// The value at 47 times the ray length gives a distance; the five values after it, 48 to 52,
    /// are compared as one group.
    /// </summary>
    private const int FIRST_RAY = 47;

    [Fact]
    public void ThreeAgentsFightInASinglePlayerMatchAndLeavingItClearsTheTeams()
    {
        using var game = TestGame.BootMatch();
        game.FixLuck(1);
        game.Data.SetupAgents(MLPlayerConfiguration.All);
        var agents = AgentsOf(game);
        var deeds = new HashSet<(EntityRef, AnimationType)>();
        // Recording starts only once AgentsOf has reached the battle. The set keeps one entry for
        // each pair of hero and animation, however often it is repeated.
        game.Match.QtmGame.Events.Subscribe<EventTriggerHeroAnimation>(deed => deeds.Add((deed.Entity, deed.AnimationType)));
        bool Did(MLPlayers.HeroAgent agent, AnimationType deed) => deeds.Contains((agent.HeroVisual.EntityRef, deed));
        // ToArray reads the positions now. A lazy query would read them after the match and find
        // that nobody had moved.
        var starts = agents.Select(agent => agent.HeroVisual.Node.Position).ToArray();

        game.PlayToResult();

        // Seat (0, 0) is missing because the player holds it; the agents fill the other three in
        // team order.
        Assert.Equal([(0, 1), (1, 0), (1, 1)], agents.Select(agent => (agent.TeamIndex, agent.TeamPlayerIndex)));
        Assert.All(agents.Zip(starts), seat => Assert.True(Vector3.Distance(seat.First.HeroVisual.Node.Position, seat.Second) > 2));
        Assert.All(agents, agent => Assert.True(Did(agent, AnimationType.MainAttack) || Did(agent, AnimationType.ShootAttack)));
        // Attacking is asked of each agent, but casting and dashing only of some agent, since one
        // match need not give all three a reason for both.
        Assert.Contains(agents, agent => Did(agent, AnimationType.AbilityCast));
        Assert.Contains(agents, agent => Did(agent, AnimationType.Dash));
        game.LeaveMatch();
        Assert.Equal(0, game.Data.AgentTotal);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void ARankedMatchThatFindsNobodyIsPlayedWithAndAgainstAgents()
    {
        using var game = TestGame.AtMainMenu();
        // Nothing here calls SetupAgents, so the queue itself has to seat the three agents.
        game.QueueForRanked(isPatient: false);

        Assert.Equal([(0, 1), (1, 0), (1, 1)], AgentsOf(game).Select(agent => (agent.TeamIndex, agent.TeamPlayerIndex)));
        Assert.True(game.Data.IsRankedBotGame);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void AnAgentInAMirroredSlotSeesAndMovesInWorldSpaceAndMindsOnlyTheOtherTeamsTelegraphs()
    {
        using var game = new HeadlessGame();
        var (mate, rival, _) = Puppets(game, new(HeroType.Warrior, HeroType.Ranger), new(HeroType.Guardian, HeroType.Mage));
        // The start has to be read before the steps. The frame is kept to ask the simulation about
        // the cooldown at the end.
        var (start, frame) = (rival.Position, rival.Hero.PredictedFrame);
        (mate.Move, rival.Move) = (Vector2.UnitX, -Vector2.UnitX);
        game.Step(4);
        (mate.Move, rival.Move) = (Vector2.Zero, Vector2.Zero);
        // Seen is only as fresh as the last decision, so the heroes get four steps without a push
        // before it is compared with the live position.
        game.Step(4);

        // The rival sits in the second team and pushes towards negative X; its world X must fall
        // by 2 to 6, which a mirrored push would raise.
        Assert.InRange(rival.Position.X - start.X, -6, -2);
        // The length is 109: 55 values and nine groups of six, the size of the group that begins
        // at FIRST_RAY.
        Assert.Equal(55 + 9 * 6, rival.Seen.Length);
        Assert.Equal((float)HeroType.Guardian, rival.Seen[0]);
        // Z is divided by 50, so a hero at Z = 10 reads 0.2.
        Assert.Equal(rival.Position.Z / 50, rival.Seen[POSITION + 2], 0.001);
        Assert.True(rival.Seen[OPPONENT + 2] < 0);
        // The friend's hero type is stored one higher than its enum value, unlike the agent's own
        // type at index 0.
        Assert.Equal((2f, (float)HeroType.Mage + 1), (rival.Seen[OPPONENT_COUNT], rival.Seen[FRIEND + 7]));
        Assert.Equal([1, -1, -1, -1, -1], rival.Seen[(FIRST_RAY + 1)..(FIRST_RAY + 6)]);
        // Scaled back to a distance, the ray must end near Z = 24.2: from Z = 10 it would measure
        // between 14.1 and 14.3.
        Assert.InRange(rival.Seen[FIRST_RAY] * AgentAssets.Sensor.RayLength, 24.1f - rival.Position.Z, 24.3f - rival.Position.Z);

        rival.Press = AgentInputSource.ACTION_ABILITY;
        game.Step(3);

        // Only the mate, on the other team, may see the rival's telegraph; the rival's own ten
        // places, 35 to 44, stay zero.
        Assert.Equal([14, 1, 14], mate.Seen[TELEGRAPH..(TELEGRAPH + 3)]);
        Assert.All(rival.Seen[TELEGRAPH..(TELEGRAPH + 10)], value => Assert.Equal(0, value));
        // A cooldown that has just begun reads close to 1, and the mask must forbid the branch at
        // the same time.
        Assert.InRange(rival.Seen[ABILITY_COOLDOWN], 0.9f, 1);
        Assert.False(rival.Mask!.IsAllowed(AgentInputSource.ACTION_ABILITY, AgentInputSource.ACTION_BRANCH_INDEX_ON));
        Assert.True(frame.IsCoolingDown(rival.Hero.EntityRef, rival.Hero.HeroConfig.Abilities[0]));
    }

    [Fact]
    public void AnAgentsTauntReachesItsHeroThroughThePlayersInput()
    {
        using var game = new HeadlessGame();
        var (mate, _, view) = Puppets(game, new(HeroType.Mage, HeroType.Warrior), new(HeroType.Ranger, HeroType.Guardian));
        var taunts = 0;
        // Subscribed before the press, and filtered by entity so that another hero's taunt cannot
        // satisfy the test.
        view.QtmGame.Events.Subscribe<EventTriggerHeroAnimation>(deed =>
            taunts += deed.Entity == mate.Hero.EntityRef && deed.AnimationType == AnimationType.Taunt ? 1 : 0);

        mate.Press = AgentInputSource.ACTION_TAUNT;
        game.Step(3);

        Assert.True(mate.Mask!.IsAllowed(AgentInputSource.ACTION_TAUNT, AgentInputSource.ACTION_BRANCH_INDEX_ON));
        Assert.Equal(1, mate.Seen[TAUNT]);
        // Press stays set through all three steps, so the taunt may be seen more than once.
        Assert.True(taunts > 0);
    }

    [Fact]
    public void TheEndOfAMatchRewardsEachAgentForItsOwnTeamsResult()
    {
        using var game = new HeadlessGame();
        var (mate, rival, view) = Puppets(game, new(HeroType.Warrior, HeroType.Warrior), new(HeroType.Warrior, HeroType.Warrior));
        using var trainer = new RecordingLearner();
        // Puppets left both agents on their own policy; Default hands them to the learner, which
        // must be registered by then to hear their episodes end.
        mate.Agent.Behaviour.Type = rival.Agent.Behaviour.Type = BehaviourType.Default;

        view.Surrender();
        game.Step(30);

        // The first team surrenders, so the mate loses and the rival wins. The lookup throws if an
        // agent's episode never ended.
        Assert.Equal(mate.Agent.m_losePenalty, trainer.EndRewards[mate.Agent], 0.05);
        Assert.Equal(rival.Agent.m_winReward, trainer.EndRewards[rival.Agent], 0.05);
    }

    [Fact]
    public void AHeroWhoseModelIsCorruptOrMissingStaysABotAndEachIsLoggedOnce()
    {
        using var folder = new TemporaryFolder();
        // The folder gets one working model and one garbled one; ImperialWarrior.onnx is left out
        // to give the missing case.
        File.Copy(Path.Combine(AgentAssets.Models.m_modelPath, "ImperialRanger.onnx"), folder["ImperialRanger.onnx"]);
        File.WriteAllText(folder["Mage.onnx"], "not a model");
        using var game = TestGame.BootMatch();
        // The models have to be swapped before SetupAgents, or the agents would be set up with the
        // shipped ones.
        game.Data.ClientSettings.m_mlAgentModels = AgentAssets.ModelsIn(folder.Path);
        game.Data.SetupAgents(MLPlayerConfiguration.All);

        Assert.Equal(HeroType.ImperialRanger, Assert.Single(AgentsOf(game)).HeroType);
        // Valid seats are the player's, first, and the one agent's, last; the two heroes between
        // them have no usable model and stay bots.
        Assert.Equal([true, false, false, true], game.Match.AllHeroes.Select(hero => hero.PlayerRef.IsValid));
        Assert.Single(game.Logged, line => line.StartsWith("[ML] The model") && line.Contains("Mage.onnx"));
        Assert.Single(game.Logged, line => line.StartsWith("[ML] The model") && line.Contains("ImperialWarrior.onnx"));
    }

    /// <summary>
    /// The player's hero and an enemy fall at once, and the two learned heroes left fight it out. Healers whose shots missed any
    /// hero who kept walking healed as fast as they were hurt, and two of them could keep a match going for ever. A Ranger who
    /// circled a healer rather than closing in never caught up with one who ran, and took minutes to win.
    /// </summary>
    [Theory]
    [InlineData(HeroType.ImperialEnhancer, HeroType.ImperialEnhancer, 1)]
    [InlineData(HeroType.Enhancer, HeroType.ImperialEnhancer, 1)]
    [InlineData(HeroType.ImperialEnhancer, HeroType.Enhancer, 1)]
    [InlineData(HeroType.Ranger, HeroType.Enhancer, 4)]
    [InlineData(HeroType.Enhancer, HeroType.Ranger, 2)]
    [InlineData(HeroType.Ranger, HeroType.ImperialEnhancer, 2)]
    public void TheLastTwoLearnedHeroesOfAMatchFightItOutWithinTwoMinutes(HeroType mate, HeroType rival, int seed)
    {
        const int LAST_STAND_SECONDS = 120;
        using var game = new HeadlessGame();
        // The Warriors take seats (0, 0) and (1, 1), the two that fall below, which leaves the
        // pair under test at (0, 1) and (1, 0).
        var view = StartBattle(game, new(HeroType.Warrior, mate), new(rival, HeroType.Warrior), seed);
        var frame = view.QtmGame.Verified;
        foreach (var fallen in new[] { view.GetEntityByTeamIndex(0, 0), view.GetEntityByTeamIndex(1, 1) })
            frame.Signals.OnHeroDamageTaken(fallen, fallen, frame.ConfigOf(fallen).Health, AbilityType.BasicAttack, default);

        // Time is counted on the simulation's clock from the moment the two have fallen, so the
        // start of the match does not use up the limit.
        var start = frame.GlobalState.ElapsedStateTime;
        while (!frame.GlobalState.HasEnded && frame.GlobalState.ElapsedStateTime - start < LAST_STAND_SECONDS)
            game.Step();

        Assert.True(frame.GlobalState.HasEnded, $"{mate} and {rival} still stand after {LAST_STAND_SECONDS} s");
    }

    /// <summary>
    /// Plays on to the battle and three steps further before it reads the agents, so whatever
    /// shapes them must be done before this call.
    /// </summary>
    private static IReadOnlyList<MLPlayers.HeroAgent> AgentsOf(TestGame game)
    {
        game.PlayUntilBattle();
        game.Step(3);
        return game.Match.Node.Get<MLPlayers>()!.HeroAgents;
    }

    /// <summary>A single-player match in the stone circle, once every agent has its hero, with the luck of the seed.</summary>
    private static SimVisual StartBattle(HeadlessGame game, SelectedTeamConfiguration ours, SelectedTeamConfiguration theirs, int seed)
    {
        (game.Data.TeamConfiguration, game.Data.OpponentTeamConfiguration) = (ours, theirs);
        (game.Data.CurrentStage, game.Data.MatchSeeds, game.Data.SaveReplay) = (StageCatalogue.StoneCircle, new Random(seed), false);
        // The player's own hero, ours.SelectedHero, is left out because no agent plays it. A hero
        // without a model is passed over, and a repeated type just gets the same seed again.
        foreach (var hero in new[] { ours.SelectedSecondHero, theirs.SelectedHero, theirs.SelectedSecondHero })
        {
            if (AgentAssets.Models.TryGetModel(hero.HeroType, out var model))
                model.Random = new Random(seed);
        }

        game.Data.SetupAgents(MLPlayerConfiguration.All);
        game.Data.NextState = ClientStateType.GameState;
        return game.Finish(FindBattle());

        static async Task<SimVisual> FindBattle()
        {
            // The time limit ends the wait even if the three agents never appear, so a failed
            // start cannot hang the run.
            await Waits.Until(() => Scenes.Find<MLPlayers>() is { HeroAgents.Count: 3 } || Time.Now > 60);
            return Scenes.Find<SimVisual>()!;
        }
    }

    /// <summary>A battle in the stone circle in which the agents stand still until they are told otherwise.</summary>
    private static (Puppet Mate, Puppet Rival, SimVisual View) Puppets(
        HeadlessGame game, SelectedTeamConfiguration ours, SelectedTeamConfiguration theirs)
    {
        (game.Data.TeamConfiguration, game.Data.OpponentTeamConfiguration) = (ours, theirs);
        (game.Data.CurrentStage, game.Data.NextState) = (StageCatalogue.StoneCircle, ClientStateType.GameState);
        game.Data.SetupAgents(MLPlayerConfiguration.All);
        var players = game.Finish(FindPlayers());
        // The order follows HeroAgents: the mate at (0, 1), then the rival at (1, 0). The third
        // agent becomes a puppet too, and idles because nobody gives it a move.
        Puppet[] puppets = [.. players.HeroAgents.Select(agent => new Puppet(agent))];
        return (puppets[0], puppets[1], players.Node.Get<SimVisual>()!);

        static async Task<MLPlayers> FindPlayers()
        {
            // Agents are caught as soon as their input sources exist and taken off their models,
            // so that none acts before its Puppet takes over.
            await Waits.Until(() => Scenes.Find<AgentInputSource>() is not null || Time.Now > 60);
            foreach (var agent in Scenes.FindAll<AgentInputSource>())
                agent.Behaviour.Type = BehaviourType.HeuristicOnly;
            await Waits.Until(() => Scenes.Find<MLPlayers>() is { HeroAgents.Count: > 0 } || Time.Now > 60);
            return Scenes.Find<MLPlayers>()!;
        }
    }

    /// <summary>
    /// Takes the place of a trained model: it answers each decision with what the test has set, and
    /// keeps what the agent was shown.
    /// </summary>
    private sealed class Puppet : IPolicy
    {
        public Puppet(MLPlayers.HeroAgent seat)
        {
            (Hero, Agent) = (seat.HeroVisual, seat.AgentInputSource);
            (Agent.Behaviour.Type, Agent.Behaviour.Model) = (BehaviourType.InferenceOnly, this);
        }

        public HeroVisual Hero { get; }

        public AgentInputSource Agent { get; }

        public Vector3 Position => Hero.Node.Position;

        public Vector2 Move { get; set; }

        /// <summary>
        /// Null presses nothing. A branch stays pressed at each decision until the test changes it,
        /// whatever the mask says.
        /// </summary>
        public int? Press { get; set; }

        /// <summary>
        /// Empty until the first decision, so the game must be stepped before it is indexed.
        /// </summary>
        public float[] Seen { get; private set; } = [];

        public ActionMask? Mask { get; private set; }

        public void Decide(Decision decision)
        {
            (Seen, Mask) = (decision.Observation, decision.Mask);
            // X goes to the first continuous action and Y to the second.
            Move.CopyTo(decision.Actions.Continuous);
            if (Press is { } branch)
                decision.Actions.Discrete[branch] = AgentInputSource.ACTION_BRANCH_INDEX_ON;
        }
    }
}
