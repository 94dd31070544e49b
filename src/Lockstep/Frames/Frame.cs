namespace Vorlan.Lockstep;

/// <summary>The whole state of a match at one tick. Systems read and write it; everyone else only reads.</summary>
public sealed partial class Frame
{
    public const int TICK_RATE = 64;

    private readonly Command?[] m_commands = new Command?[PlayerRef.MAX_COUNT];
    private readonly List<EntityRef> m_doomed = [];
    private SeededRandom m_random;

    internal Frame(Simulator simulator)
    {
        Simulator = simulator;
        m_random = new(simulator.Config.Seed);
    }

    /// <summary>The tick that this frame is the result of. Ticks count from 1; the frame before the first has number 0.</summary>
    public int Number { get; internal set; }

    /// <summary>False when the frame rests on guessed input and may be rolled back.</summary>
    public bool IsVerified { get; internal set; } = true;

    public FP DeltaTime => FP.FromRaw(FP.RAW_ONE / TICK_RATE);

    public ref SeededRandom Random => ref m_random;

    public Simulator Simulator { get; }

    public StartConfig Config => Simulator.Config;

    public AssetDatabase Assets => Simulator.Assets;

    public Map Map => Simulator.Map;

    public SimulationConfig SimulationConfig => Simulator.SimulationConfig;

    /// <summary>The number of slots in the session, taken or not.</summary>
    public int PlayerCount => Simulator.PlayerCount;

    /// <inheritdoc cref="Simulator.IsNetworked"/>
    public bool IsNetworked => Simulator.IsNetworked;

    public FrameSignals Signals => new(this);

    public FrameEvents Events => new(this);

    /// <summary>Silent on predicted frames, which would say everything many times over.</summary>
    public SimulationLog Log => IsVerified ? Simulator.Log : SimulationLog.Silent;

    /// <summary>How many bytes <see cref="CopyFrom"/> moves.</summary>
    public int UsedBytes => Entities.UsedBytes + Heap.UsedBytes;

    internal EntityTable Entities { get; } = new();

    internal FrameHeap Heap { get; } = new();

    /// <summary>One bit for each place in the systems list.</summary>
    internal ulong DisabledSystems { get; private set; }

    /// <summary>One bit for each slot.</summary>
    internal int PresentPlayers { get; private set; }

    public T FindAsset<T>(AssetRef<T> reference) where T : Asset => Assets.Find(reference);

    /// <summary>Whether someone plays in the slot on this tick.</summary>
    public bool HasPlayer(PlayerRef player) => player.IsValid && (PresentPlayers >> player.Slot & 1) != 0;

    /// <summary>The player's input of this tick; all zeroes for an empty slot or no player.</summary>
    public TInput GetInput<TInput>(PlayerRef player) where TInput : unmanaged, IInput =>
        HasPlayer(player) ? GetSingleton<PlayerInputs<TInput>>()[player] : default;

    /// <summary>Puts a player into the slot, with this input from the next tick on.</summary>
    public void SetInput<TInput>(PlayerRef player, in TInput input) where TInput : unmanaged, IInput
    {
        GetOrAddSingleton<PlayerInputs<TInput>>()[player] = input;
        PresentPlayers |= 1 << player.Slot;
    }

    public Command? GetPlayerCommand(PlayerRef player) => player.IsValid ? m_commands[player] : null;

    /// <summary>Gives the slot its command for the next tick.</summary>
    public void SetPlayerCommand(PlayerRef player, Command? command) => m_commands[player] = command;

    public bool IsSystemEnabled(GameSystem system) => (DisabledSystems >> system.Index & 1) == 0;

    /// <summary>A disabled system is not updated and hears no signals.</summary>
    public void SetSystemEnabled(GameSystem system, bool enabled)
    {
        if (enabled == IsSystemEnabled(system))
            return;
        DisabledSystems ^= 1UL << system.Index;
        if (enabled)
            system.OnEnabled(this);
        else
            system.OnDisabled(this);
    }

    public void CopyFrom(Frame source)
    {
        Number = source.Number;
        IsVerified = source.IsVerified;
        DisabledSystems = source.DisabledSystems;
        PresentPlayers = source.PresentPlayers;
        m_random = source.m_random;
        m_doomed.Clear();
        m_doomed.AddRange(source.m_doomed);
        Entities.CopyFrom(source.Entities);
        Heap.CopyFrom(source.Heap);
    }

    public Frame Clone()
    {
        var copy = new Frame(Simulator);
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Equal on every machine whose frame holds the same state.</summary>
    public ulong Checksum() => FrameChecksum.Of(this);

    /// <summary>The state as text, one value to a line, for comparing with another machine's.</summary>
    public string Dump() => FramePrinter.Dump(this);

    internal void RemovePlayer(PlayerRef player) => PresentPlayers &= ~(1 << player.Slot);

    internal void EndTick()
    {
        Array.Clear(m_commands);
        Heap.RecycleRetired();
    }
}
