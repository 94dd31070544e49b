namespace Vorlan.Lockstep;

/// <summary>
/// Turns a frame into the next one. It holds all that a match's frames share and that never changes, and shares nothing writable
/// with other simulators, so each may run on a thread of its own.
/// </summary>
public sealed class Simulator
{
    private static int s_signalCount;

    private readonly GameSystem[] m_systems;
    private GameSystem[]?[] m_handlers = [];

    /// <param name="systems">Run in place of the configuration's systems list.</param>
    public Simulator(AssetDatabase assets, StartConfig config, int playerCount = 1, SimulationLog? log = null, GameSystem[]? systems = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(playerCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(playerCount, PlayerRef.MAX_COUNT);
        Assets = assets;
        Config = config;
        PlayerCount = playerCount;
        Log = log ?? SimulationLog.Silent;
        Map = config.Map.IsValid ? assets.Find(config.Map) : new();
        SimulationConfig = config.SimulationConfig.IsValid ? assets.Find(config.SimulationConfig) : new();
        m_systems = systems ?? [.. assets.Find(config.SystemsConfig).Systems.Select(type => (GameSystem)Activator.CreateInstance(type)!)];
        foreach (var (index, system) in m_systems.Index())
            system.Index = index;
    }

    public AssetDatabase Assets { get; }

    public StartConfig Config { get; }

    public int PlayerCount { get; }

    /// <summary>Whether the players sit at different machines, or did when the match was recorded.</summary>
    public bool IsNetworked { get; init; }

    public SimulationLog Log { get; }

    public Map Map { get; }

    public SimulationConfig SimulationConfig { get; }

    public EventDispatcher Events { get; } = new();

    public T? FindSystem<T>() where T : GameSystem
    {
        foreach (var system in m_systems)
        {
            if (system is T found)
                return found;
        }
        return null;
    }

    /// <summary>The frame before the first tick.</summary>
    public Frame Start()
    {
        var frame = new Frame(this);
        Map.CreateEntities(frame);
        foreach (var system in m_systems)
        {
            system.OnInit(frame);
            frame.CommitDestruction();
        }
        foreach (var handler in frame.Signals.Handlers<ISignalOnMapChanged>())
            handler.OnMapChanged(frame, default);
        frame.CommitDestruction();
        frame.EndTick();
        return frame;
    }

    /// <summary>Runs one tick in place. The events it raises wait for <see cref="EventDispatcher.Deliver"/>.</summary>
    public void Step(Frame frame, bool verified = true)
    {
        frame.Number++;
        frame.IsVerified = verified;
        foreach (var system in m_systems)
        {
            if (!frame.IsSystemEnabled(system))
                continue;
            system.Update(frame);
            frame.CommitDestruction();
        }
        frame.EndTick();
    }

    internal GameSystem[] HandlersOf<T>() where T : class, ISignal
    {
        var id = Signal<T>.Id;
        if (id >= m_handlers.Length)
            Array.Resize(ref m_handlers, id * 2 + 1);
        return m_handlers[id] ??= Array.FindAll(m_systems, static system => system is T);
    }

    private static class Signal<T>
    {
        public static readonly int Id = Interlocked.Increment(ref s_signalCount);
    }
}
