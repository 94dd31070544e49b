/*
 * Wraps a LocalSession so that tests can read as a script: construct, Load, perhaps Possess,
 * StartBattle, then play. Commands go through Send, which costs one tick each, while the stick is
 * whatever stands in Inputs when the session polls it. Log messages, ready heroes and watched
 * events gather in lists as the ticks run. The chained methods return the match itself, and their
 * order matters because Possess needs the heroes that loading brings.
 */
namespace Quantum.Tests;

/// <summary>A local session on the shipped data, driven as the client drives it: by input and commands alone.</summary>
public sealed class LocalMatch
{
    public const string ARENA = "StoneCircle";

    public LocalMatch(
        string mode = GameRules.STANDARD_MODE, string arena = ARENA, int players = 1, int seed = 1,
        string systems = GameRules.STANDARD_SYSTEMS,
        Action<RuntimeConfig>? configure = null)
    {
        var config = GameRules.Shipped.Configure(mode, arena, players, seed, systems);
        configure?.Invoke(config);
        // Whatever is logged above Debug is kept, so a test can demand a quiet match by asserting
        // that Complaints is empty.
        Session = GameRules.Shipped.StartLocal(config, new((level, message) =>
        {
            if (level != SimulationLogLevel.Debug)
                Complaints.Add(message);
        }));
        // Polled anew for each slot, so an input stays pressed until the test overwrites its
        // entry.
        Session.SubscribeInput(slot => Inputs[slot]);
        // Heroes is empty until this event arrives during Load, and its order is the one that all
        // hero indices in the tests refer to.
        Session.Events.Subscribe<EventQuantumReadyEvent>(ready => Heroes.AddRange(ready.Heroes));
    }

    public LocalSession Session { get; }

    public Frame Frame => Session.Verified;

    public GameGlobalState State => Frame.GlobalState;

    public Input[] Inputs { get; } = new Input[Input.MAX_COUNT];

    public List<EntityRef> Heroes { get; } = [];

    /// <summary>The warnings and errors of the log.</summary>
    public List<string> Complaints { get; } = [];

    public static Frame PlayOut(ReplaySession replay)
    {
        while (!replay.IsFinished)
            Assert.True(replay.Step(), replay.Failure?.Message);
        return replay.Verified;
    }

    /// <summary>
    /// The list returned goes on filling as the match runs. Events raised before the call are not
    /// in it, so watch first and act afterwards.
    /// </summary>
    public List<T> Watch<T>() where T : struct, IEvent
    {
        var seen = new List<T>();
        Session.Events.Subscribe<T>(seen.Add);
        return seen;
    }

    /// <summary>
    /// Returns a reference into the frame, so assigning to a field changes the simulation itself.
    /// </summary>
    public ref HeroState Hero(int index) => ref Frame.Get<HeroState>(Heroes[index]);

    /// <summary>Sends a command and runs the tick that carries it out.</summary>
    public void Send(Command command, int slot = 0)
    {
        Session.SendCommand(command, slot);
        Session.Step();
    }

    /// <summary>
    /// The mode goes first, then one loaded report per player, so two players take three ticks.
    /// </summary>
    public LocalMatch Load(MatchMode mode = MatchMode.Battle)
    {
        Send(new CommandSetMatchMode { MatchModeIndex = (int)mode });
        for (var slot = 0; slot < Session.PlayerCount; slot++)
            Send(new CommandPlayerLoaded(), slot);
        return this;
    }

    public LocalMatch Possess(int hero, int slot = 0)
    {
        Send(new CommandSetControlledHero { EntityRef = Heroes[hero], PlayerRef = slot, Value = true }, slot);
        return this;
    }

    public LocalMatch StartBattle()
    {
        for (var slot = 0; slot < Session.PlayerCount; slot++)
            Send(new CommandPlayerReady(), slot);
        PlayUntil(GameState.Battle);
        return this;
    }

    /// <summary>Stops the bots where they stand.</summary>
    public LocalMatch WithoutBots()
    {
        Send(new CommandToggleAIEnabled { Value = false });
        return this;
    }

    public void PlayFor(int seconds)
    {
        for (var tick = 0; tick < seconds * Frame.TICK_RATE; tick++)
            Session.Step();
    }

    public void PlayUntil(GameState state) => PlayUntil(() => State.GameState == state);

    public void PlayUntil(Func<bool> done, int seconds = 240)
    {
        // The condition is tested before each step, so one that already holds costs no tick.
        for (var tick = 0; !done(); tick++)
        {
            Assert.True(tick < seconds * Frame.TICK_RATE, $"Still waiting after {seconds} s, in {State.GameState}.");
            Session.Step();
        }
    }

    /// <summary>The one shortcut past input and commands: a blow that nobody survives.</summary>
    public void KnockOut(int hero)
    {
        // Raised between ticks with hero 0 as the attacker, even when hero 0 is the victim. The
        // step after it lets the systems react.
        Frame.Signals.OnHeroDamageTaken(Heroes[0], Heroes[hero], 1_000_000, AbilityType.SpecialAbility, DamageType.Default);
        Session.Step();
    }
}
