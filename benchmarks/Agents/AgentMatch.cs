using Quantum;
using Quantum.Zelvo;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Whom the shipped models are measured against.</summary>
internal enum Rival
{
    Bots,
    Random,
}

/// <summary>
/// One single-player match as the game plays it, between two teams of the same two heroes, one of them agents. The player's own
/// slot goes to an agent as well, or its hero to a bot.
/// </summary>
internal sealed class AgentMatch(StageSettings stage, SelectedTeamConfiguration heroes, int side, Rival rival, int seed)
{
    private const int TIME_LIMIT_SECONDS = 180;

    public HeroType[] Heroes { get; } = [heroes.SelectedHero.HeroType, heroes.SelectedSecondHero.HeroType];

    public int Side => side;

    public Rival Rival => rival;

    /// <summary>A match that runs out of time is lost.</summary>
    public bool IsWon { get; private set; }

    public double Seconds { get; private set; }

    /// <summary>How often each of the two agents did what, by its place in the team.</summary>
    public Dictionary<(int Place, AnimationType Deed), int> Deeds { get; } = [];

    public void Play(HeadlessGame game)
    {
        var view = Start(game);
        var rivals = new RandomPolicy(new Random(seed));
        view.QtmGame.Events.Subscribe<EventTriggerHeroAnimation>(deed => Count(view, deed));
        var frame = view.QtmGame.Verified;
        while (!frame.GlobalState.HasEnded && Seconds < TIME_LIMIT_SECONDS)
        {
            foreach (var agent in view.Node.Get<MLPlayers>()!.HeroAgents.Where(agent => agent.TeamIndex != side))
                agent.AgentInputSource.Behaviour.Model = rivals;
            Seconds = frame.GlobalState.ElapsedStateTime.AsDouble;
            game.Step();
        }

        IsWon = frame.GlobalState.HasEnded && frame.GlobalState.WinningTeam == side;
    }

    private bool HasAgents(int team) => team == side || rival == Rival.Random;

    private SimVisual Start(HeadlessGame game)
    {
        var data = game.Data;
        (data.TeamConfiguration, data.OpponentTeamConfiguration) = (heroes, heroes);
        (data.CurrentStage, data.MatchSeeds, data.SaveReplay) = (stage, new Random(seed), false);
        if (HasAgents(0))
            data.SetupAgents(MLPlayerConfiguration.Teammates);
        if (HasAgents(1))
            data.SetupAgents(MLPlayerConfiguration.Opponents);
        foreach (var hero in Heroes)
            ModelOf(hero).Random = new Random(seed);

        var (view, template) = (default(SimVisual), data.ClientSettings.SimVisual);
        data.ClientSettings.m_simVisual = () => view = StandInForThePlayer(template());
        if (data.NextState == ClientStateType.GameState)
            Scenes.Load(stage.SceneName);
        data.NextState = ClientStateType.GameState;
        while (view is null)
            game.Step();
        data.ClientSettings.m_simVisual = template;
        return view;
    }

    private static OnnxModel ModelOf(HeroType hero) =>
        AgentAssets.Models.TryGetModel(hero, out var model) ? model : throw new InvalidDataException($"There is no model for {hero}");

    private SimVisual StandInForThePlayer(SimVisual view)
    {
        if (!HasAgents(0))
        {
            // Only in battle does a bot take over a hero that is let go.
            view.OnStartingGame += () => view.QtmGame.SendCommand(new CommandSetControlledHero { EntityRef = view.AllHeroes[0].EntityRef });
            return view;
        }

        view.PlayerInput.OnInitEvent += (slot, _, input, _, data) =>
        {
            if (slot > 0)
                return;

            var agent = AgentAssets.Player().Spawn(view.Node);
            agent.Behaviour.Model = side == 0 ? ModelOf(Heroes[0]) : new RandomPolicy(new Random(~seed));
            input.PlayerInputDatas[slot].InputSource = agent;
            agent.OnInit(slot, input, data);
        };
        return view;
    }

    private void Count(SimVisual view, EventTriggerHeroAnimation deed)
    {
        for (var place = 0; place < Heroes.Length; place++)
        {
            if (deed.Value && deed.Entity == view.GetEntityByTeamIndex(side, place) && !view.QtmGame.Verified.GlobalState.HasEnded)
                Deeds[(place, deed.AnimationType)] = Deeds.GetValueOrDefault((place, deed.AnimationType)) + 1;
        }
    }

    /// <summary>Moves any way, and presses any button that it may, as likely as not.</summary>
    private sealed class RandomPolicy(Random random) : IPolicy
    {
        public void Decide(Decision decision)
        {
            foreach (ref var axis in decision.Actions.Continuous.AsSpan())
                axis = random.Range(-1, 1);
            decision.DrawChoices(new float[decision.Shape.Choices], random);
        }
    }
}
