namespace Vorlan.Lockstep.Tests;

/// <summary>
/// A relay on a hand-stepped clock, one slot to a peer. Each message takes <c>delay</c> ticks and up to <c>jitter</c> more.
/// </summary>
public sealed class TestRelay(int delay, int jitter = 0)
{
    public static readonly TimeSpan TICK = TimeSpan.FromSeconds(1) / Frame.TICK_RATE;

    private readonly Random m_random = new(1);
    private readonly PriorityQueue<Action, (int Time, int Order)> m_underWay = new();
    private readonly List<Line> m_lines = [];
    private readonly Dictionary<int, ulong> m_checksums = [];
    private int m_now;
    private int m_sent;
    private int m_disputedTick;

    public List<NetworkSession> Sessions { get; } = [];

    public bool IsUp { get; set; } = true;

    /// <summary>Replaces every command on its way through.</summary>
    public Func<byte[], byte[]> Tamper { get; set; } = command => command;

    private int Delay => delay;

    public NetworkSession Join(Ruleset rules, StartConfig config, int playerCount, SimulationLog? log = null)
    {
        m_lines.Add(new(this));
        Sessions.Add(new(rules, rules.EncodeConfig(config), playerCount, [m_lines.Count - 1], m_lines[^1], log));
        return Sessions[^1];
    }

    public void Run(int ticks)
    {
        for (var count = 0; count < ticks; count++)
        {
            m_now++;
            while (m_underWay.TryPeek(out _, out var due) && due.Time <= m_now)
                m_underWay.Dequeue()();
            Confirm();
            foreach (var session in Sessions)
                session.Update(TICK);
        }
    }

    private void Confirm()
    {
        var set = new InputSet();
        set.Reset(m_now);
        foreach (var (slot, line) in m_lines.Index())
        {
            line.LastInput = line.Inputs.GetValueOrDefault(m_now, line.LastInput);
            set.SetInput(slot, line.LastInput);
            if (line.Commands.TryPeek(out var command) && command.Tick <= m_now)
                set.SetCommand(slot, Tamper(line.Commands.Dequeue().Bytes));
        }
        foreach (var line in m_lines)
            Post(() => line.Arrived.Enqueue(set));
    }

    private void Post(Action arrive, bool inOrder = false) =>
        m_underWay.Enqueue(arrive, (m_now + delay + (inOrder ? jitter : m_random.Next(jitter + 1)), m_sent++));

    private sealed class Line(TestRelay relay) : ISessionTransport
    {
        public Dictionary<int, byte[]> Inputs { get; } = [];

        public Queue<(int Tick, byte[] Bytes)> Commands { get; } = [];

        public Queue<InputSet> Arrived { get; } = [];

        public byte[] LastInput { get; set; } = [];

        public bool IsConnected => relay.IsUp;

        public TimeSpan RoundTrip => TICK * relay.Delay * 2;

        public int DisputedTick => relay.m_disputedTick;

        public void SendInput(PlayerRef player, int tick, ReadOnlySpan<byte> input)
        {
            var bytes = input.ToArray();
            relay.Post(() => Inputs[tick] = bytes);
        }

        public void SendCommand(PlayerRef player, int tick, ReadOnlySpan<byte> command)
        {
            var bytes = command.ToArray();
            relay.Post(() => Commands.Enqueue((tick, bytes)), inOrder: true);
        }

        public void SendChecksum(int tick, ulong checksum)
        {
            if (!relay.m_checksums.TryAdd(tick, checksum) && relay.m_checksums[tick] != checksum && relay.m_disputedTick == 0)
                relay.m_disputedTick = tick;
        }

        public bool TryReceive(InputSet set)
        {
            if (!Arrived.TryDequeue(out var confirmed))
                return false;
            set.Continue(confirmed, confirmed.Tick);
            for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
                set.SetCommand(slot, confirmed.Command(slot));
            return true;
        }
    }
}
