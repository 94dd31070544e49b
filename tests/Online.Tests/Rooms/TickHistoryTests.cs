using System.Reflection;
using Vorlan.LocalServer;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

/// <summary>A match's confirmed ticks on the relay, kept in pieces that all its matches share.</summary>
public sealed class TickHistoryTests
{
    private const int PIECE = HistoryPieces.BYTES;

    /// <summary>
    /// Slot 0 keeps its first input throughout, so every forgetting has to keep that input while the piece that it lies in goes back.
    /// Whatever is forgotten goes back too: the history holds no more than its kept ticks fill, and two pieces of each kind besides, and
    /// the pool makes a piece only when it has none spare, so what it has made is the most that the history ever held.
    /// </summary>
    [Theory]
    [InlineData(6, 254, 3000, 500, 300)] // both kinds of piece fill within a few seconds
    [InlineData(2, 3, 3000, 1000, 64)] // places fill pieces, and the short entries stay within few
    [InlineData(1, 254, 900, 299, 1)] // all but the newest tick forgotten
    public void TicksReadBackAsTheyCameAcrossPiecesAndOnceTheOldestAreForgotten(
        int slots, int longest, int ticks, int forgetEvery, int kept)
    {
        var pieces = new HistoryPieces();
        var match = new Match(new TickHistory(slots, pieces), slots, longest, seed: slots);
        var made = 0;
        for (var tick = 1; tick <= ticks; tick++)
        {
            match.Play(withCommands: true);
            if (tick % forgetEvery != 0)
                continue;

            made = Math.Max(made, Pieces(match.History));
            match.History.Forget(match.History.Count - kept);
            Assert.Equal(match.Expected(), match.Read());
            Assert.Equal(made, Pieces(match.History) + Spare(pieces));
            Assert.InRange(match.History.Bytes, PIECE, match.MostNeeded());
        }

        Assert.Equal(match.Expected(), match.Read());
    }

    /// <summary>
    /// Hours of the longest inputs and commands come to more bytes than a place can count; the ticks kept read back as they came, and
    /// slot 0's first input, held all along, with them.
    /// </summary>
    [Fact]
    public void AMatchThatFloodsForHoursCountsItsPlacesAgain()
    {
        const int SLOTS = 6;
        var history = new TickHistory(SLOTS, new HistoryPieces());
        byte[] held = [.. Enumerable.Repeat((byte)1, 200)];
        byte[][] entries = [.. Enumerable.Range(2, 3).Select(value => Enumerable.Repeat((byte)value, RoomWire.MAX_ENTRY_BYTES).ToArray())];
        for (long bytes = 0; bytes < (long)int.MaxValue + (1 << 24); bytes += (2 * SLOTS - 1) * (1 + RoomWire.MAX_ENTRY_BYTES))
        {
            history.Add();
            for (var slot = 0; slot < SLOTS; slot++)
            {
                history.SetInput(slot, slot == 0 ? held : entries[history.Last % 2]);
                history.SetCommand(slot, entries[2]);
            }

            if (history.Count == 300)
                history.Forget(290);
        }

        for (var tick = history.First; tick <= history.Last; tick++)
        {
            Assert.True(history.Input(tick, 0).SequenceEqual(held));
            Assert.True(history.Input(tick, 1).SequenceEqual(entries[tick % 2]));
            Assert.True(history.Command(tick, SLOTS - 1).SequenceEqual(entries[2]));
        }
    }

    /// <summary>A piece comes back as its last match left it, and the next match reads only what it has written there.</summary>
    [Fact]
    public void PiecesThatAMatchGivesBackHoldTheNextMatchsTicks()
    {
        var pieces = new HistoryPieces();
        var first = new Match(new TickHistory(6, pieces), 6, longest: 254, seed: 1);
        for (var tick = 0; tick < 600; tick++)
            first.Play(withCommands: true);
        var taken = Pieces(first.History);
        first.History.Release();
        Assert.Equal(taken, Spare(pieces));
        var next = new Match(new TickHistory(6, pieces), 6, longest: 200, seed: 2);
        for (var tick = 0; tick < 300; tick++)
            next.Play(withCommands: false);

        Assert.Equal(next.Expected(), next.Read());
        Assert.Equal(taken - Pieces(next.History), Spare(pieces));
    }

    /// <summary>
    /// The last match to go gives its pieces back too, though it held less than is otherwise worth collecting for; a small match that
    /// was alone keeps them for the next.
    /// </summary>
    [Fact]
    public void TheBudgetLetsTheSparePiecesGoOnceTheMatchesHoldFarLessThanAtTheirPeak()
    {
        var budget = new MemoryBudget(new RelaySettings { HistoryMegabytes = 1 });
        Match Played(long bytes, MemoryBudget.Share share)
        {
            var match = new Match(new TickHistory(6, budget.Pieces), 6, longest: 254, seed: 3);
            while (match.History.Bytes < bytes)
            {
                match.Play(withCommands: true);
                share.Hold(match.History.Bytes);
            }

            return match;
        }

        var alone = budget.NewShare();
        Played(4 * PIECE, alone).History.Release();
        alone.Dispose();
        Thread.Sleep(100);
        Assert.Equal(4, Spare(budget.Pieces));

        var (large, small) = (budget.NewShare(), budget.NewShare());
        var (flood, calm) = (Played(budget.Total / 2, large), Played(4 * PIECE, small));
        foreach (var (match, share) in new[] { (flood, large), (calm, small) })
        {
            match.History.Release();
            Assert.NotEqual(0, Spare(budget.Pieces));
            share.Dispose();
            Assert.True(SpinWait.SpinUntil(() => Spare(budget.Pieces) == 0, TimeSpan.FromSeconds(30)));
        }
    }

    private static int Pieces(TickHistory history) => checked((int)(history.Bytes / PIECE));

    /// <summary>The pieces that wait in the pool for a match, which only a test asks after.</summary>
    private static int Spare(HistoryPieces pieces)
    {
        var spare = typeof(HistoryPieces).GetField("m_spare", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(pieces);
        return ((Stack<byte[]>)spare!).Count;
    }

    /// <summary>A history and the ticks that it should hold, played from a seed.</summary>
    private sealed class Match(TickHistory history, int slots, int longest, int seed)
    {
        private readonly Random m_random = new(seed);
        private readonly List<ConfirmedTick> m_ticks = [];

        public TickHistory History => history;

        public void Play(bool withCommands)
        {
            byte[][] inputs = [.. m_ticks.Count > 0 ? m_ticks[^1].Inputs : ConfirmedTick.Nothing[..slots]];
            byte[][] commands = [.. ConfirmedTick.Nothing[..slots]];
            history.Add();
            for (var slot = 0; slot < slots; slot++)
            {
                if (m_ticks.Count == 0 || (slot > 0 && m_random.Next(3) == 0))
                    inputs[slot] = Entry();
                history.SetInput(slot, inputs[slot]);
                if (withCommands && m_random.Next(4) == 0)
                    history.SetCommand(slot, commands[slot] = [.. Entry(), 9]);
            }

            m_ticks.Add(new ConfirmedTick(m_ticks.Count + 1, inputs, commands));
        }

        public List<string> Expected() => [.. m_ticks[(history.First - 1)..].Select(tick => Describe(tick.Tick, tick.Inputs, tick.Commands))];

        public List<string> Read() =>
            [
                .. Enumerable.Range(history.First, history.Count).Select(tick => Describe(
                    tick,
                    [.. Enumerable.Range(0, slots).Select(slot => history.Input(tick, slot).ToArray())],
                    [.. Enumerable.Range(0, slots).Select(slot => history.Command(tick, slot).ToArray())])),
            ];

        /// <summary>What the kept ticks' own entries and places fill, and the inputs held from before, with two pieces of each kind more.</summary>
        public long MostNeeded()
        {
            var kept = m_ticks[(history.First - 1)..];
            long entries = slots * (1 + RoomWire.MAX_ENTRY_BYTES);
            for (var i = 0; i < kept.Count; i++)
            {
                for (var slot = 0; slot < slots; slot++)
                {
                    if (i > 0 && kept[i].Inputs[slot] != kept[i - 1].Inputs[slot])
                        entries += 1 + kept[i].Inputs[slot].Length;
                    entries += kept[i].Commands[slot].Length > 0 ? 1 + kept[i].Commands[slot].Length : 0;
                }
            }

            var places = kept.Count * (1 + 2 * slots) * sizeof(int);
            return (entries / (PIECE - RoomWire.MAX_ENTRY_BYTES) + places / (PIECE - 64) + 4) * PIECE;
        }

        private static string Describe(int tick, byte[][] inputs, byte[][] commands) =>
            $"{tick} {string.Join(' ', inputs.Concat(commands).Select(Convert.ToHexString))}";

        private byte[] Entry() => m_random.GetItems<byte>([0, 1, 255], m_random.Next(longest + 1));
    }
}
