namespace Vorlan.Lockstep;

/// <summary>The confirmed input sets that have arrived and have not been simulated yet.</summary>
internal sealed class ConfirmedInputs
{
    /// <summary>Bounds the memory that a relay can make a peer hold: five minutes of ticks.</summary>
    private const int WINDOW = 5 * 60 * Frame.TICK_RATE;

    private readonly Dictionary<int, InputSet> m_waiting = [];
    private readonly Stack<InputSet> m_spare = [];

    /// <summary>The set taken last.</summary>
    public InputSet Last { get; private set; } = new();

    public int NewestTick { get; private set; }

    /// <summary>The tick up to which none is missing.</summary>
    public int CompleteTick { get; private set; }

    public void Receive(ISessionTransport transport)
    {
        var set = Spare();
        while (transport.TryReceive(set))
        {
            if (set.Tick <= CompleteTick || set.Tick > Last.Tick + WINDOW || !m_waiting.TryAdd(set.Tick, set))
                continue;
            NewestTick = Math.Max(NewestTick, set.Tick);
            set = Spare();
        }
        m_spare.Push(set);
        while (m_waiting.ContainsKey(CompleteTick + 1))
            CompleteTick++;
    }

    public InputSet TakeNext()
    {
        m_spare.Push(Last);
        m_waiting.Remove(Last.Tick + 1, out var next);
        return Last = next!;
    }

    private InputSet Spare() => m_spare.TryPop(out var set) ? set : new();
}
