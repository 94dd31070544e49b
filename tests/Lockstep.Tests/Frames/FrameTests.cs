/*
 * Checks how a frame keeps entities and components: delayed destruction, reuse of places, lasting
 * refs, signals, checksums, timers and random numbers. Each test gets a fresh frame from a
 * simulator whose only system is a Witness, which logs the weight of a Bag that is added or
 * removed. Destruction waits for the next step, so tests that need it carried out step the
 * simulator themselves.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Lockstep.Tests;

public sealed class FrameTests
{
    private readonly Witness m_witness = new();
    private readonly Simulator m_simulator;
    private readonly Frame m_frame;

    public FrameTests()
    {
        m_simulator = new(new([]), new(), systems: [m_witness]);
        m_frame = m_simulator.Start();
    }

    [Fact]
    public void DestructionWaitsAndAnOldReferenceNeverNamesTheSuccessor()
    {
        var first = Create(1);
        m_frame.Destroy(first);
        // Until the next step the entity keeps its components, but queries already pass it over.
        Assert.True(m_frame.IsDestroyPending(first) && m_frame.Has<Bag>(first));
        Assert.Equal(0, m_frame.With<Bag>().Count());

        m_simulator.Step(m_frame);
        var second = Create(2);
        Assert.Equal(first.Index, second.Index);
        // A stale reference, the default, indexes below and beyond the range, and a live index
        // with a wrong second number.
        EntityRef[] strangers = [first, default, new(-1, 1), new(9999, 1), new(first.Index, -1)];
        Assert.DoesNotContain(strangers, m_frame.Exists);
        Assert.Equal(["+1", "-1", "+2"], m_witness.Seen);
    }

    [Fact]
    public void AddKeepsWhatIsThereAndSetKeepsItsLists()
    {
        var entity = Create(1);
        m_frame.ResolveList(m_frame.Get<Bag>(entity).Items).Add(5);

        Assert.Equal(1, m_frame.Add(entity, new Bag { Weight = 2 }).Weight);
        // The new Bag brings no list of its own, yet the stored one survives, and neither call
        // raises a second added signal.
        Assert.Equal([5], m_frame.ResolveList(m_frame.Set(entity, new Bag { Weight = 3 }).Items).ToArray());
        Assert.Equal(3, m_frame.Get<Bag>(entity).Weight);
        Assert.Equal(["+1"], m_witness.Seen);
    }

    [Fact]
    public void AWalkKeepsItsOrderWhileEntitiesComeAndGo()
    {
        var entities = Enumerable.Range(0, 150).Select(Create).ToArray();
        var visited = new List<long>();
        foreach (var entity in m_frame.With<Bag>())
        {
            var weight = (int)m_frame.Get<Bag>(entity).Weight;
            visited.Add(weight);
            m_frame.Remove<Bag>(entity);
            // The newcomer weighs 1000, and there is no entities[1001].
            if (weight < 149)
                m_frame.Destroy(entities[weight + 1]);
            if (weight == 0)
                Create(1000);
        }

        // Each visit destroys the next entity, so only even weights are seen: 0 to 148 makes 75 of
        // them. The one created during the first visit comes last in the same walk.
        Assert.Equal([.. Enumerable.Range(0, 75).Select(half => half * 2L), 1000], visited);
    }

    [Fact]
    public void RefsOutliveGrowthAndRemovalAndTheMemoryComesBack()
    {
        var used = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            var entity = Create(0);
            ref var bag = ref m_frame.Get<Bag>(entity);
            var others = Enumerable.Range(0, 200).Select(Create).ToArray();
            m_frame.Remove<Bag>(entity);
            var newcomer = Create(7);
            // The ref still points at the removed Bag, whose place must not have gone to the
            // newcomer yet, or its weight of 7 would be overwritten.
            bag.Weight = -1;
            m_frame.ResolveList(bag.Items).AddRange(new int[10_000]);

            Assert.Equal(7, m_frame.Get<Bag>(newcomer).Weight);
            Assert.Equal(m_frame.Dump(), m_frame.Clone().Dump());
            Array.ForEach([entity, newcomer, .. others], m_frame.Destroy);
            m_simulator.Step(m_frame);
            used.Add(m_frame.UsedBytes);
        }
        // Were anything left behind, a later round would end with more bytes in use.
        Assert.Single(used.Distinct());
    }

    [Fact]
    public void TheChecksumSeesListItemsAndNotPadding()
    {
        var entity = Create(1);
        var items = m_frame.ResolveList(m_frame.Get<Bag>(entity).Items);
        items.Add(1);
        var checksum = m_frame.Checksum();

        // Weight is aligned to 8 bytes, so byte 1, just after the one-byte IsOpen, is padding.
        MemoryMarshal.AsBytes(new Span<Bag>(ref m_frame.Get<Bag>(entity)))[1] = 0xFF;
        Assert.Equal(checksum, m_frame.Checksum());
        items[0] = 2;
        Assert.NotEqual(checksum, m_frame.Checksum());
    }

    [Fact]
    public void ADisabledSystemHearsNoSignals()
    {
        m_frame.SetSystemEnabled(m_witness, false);
        Create(1);
        m_frame.SetSystemEnabled(m_witness, true);
        Create(2);

        Assert.Equal(["+2"], m_witness.Seen);
    }

    [Fact]
    public void TimersRoundUpAndTheGeneratorStaysInItsBounds()
    {
        m_simulator.Step(m_frame);
        // At 64 ticks a second, 0.1 seconds are 6.4 ticks, rounded up to 7; counted from tick 1,
        // that gives 8.
        Assert.Equal(new FrameTimer(8, 1), FrameTimer.FromSeconds(m_frame, 0.1m));
        Assert.True(FrameTimer.FromSeconds(m_frame, 0).HasExpired(m_frame));
        Assert.False(FrameTimer.None.HasExpired(m_frame));

        // An empty range gives its lower bound; otherwise the upper bound is left out.
        Assert.Equal(4, m_frame.Random.Next(4, 4));
        Assert.Equal([-2, -1, 0], Enumerable.Range(0, 100).Select(_ => m_frame.Random.Next(-2, 1)).Distinct().Order());
    }

    private EntityRef Create(int weight)
    {
        var entity = m_frame.Create();
        m_frame.Add(entity, new Bag { IsOpen = true, Weight = weight });
        return entity;
    }

    private struct Bag : IComponent
    {
        public bool IsOpen;
        public long Weight;

        public ListHandle<int> Items { get; init; }
    }

    private sealed class Witness : GameSystem, ISignalOnComponentAdded<Bag>, ISignalOnComponentRemoved<Bag>
    {
        public List<string> Seen { get; } = [];

        public void OnAdded(Frame frame, EntityRef entity, ref Bag component) => Seen.Add($"+{component.Weight}");

        public void OnRemoved(Frame frame, EntityRef entity, ref Bag component) => Seen.Add($"-{component.Weight}");
    }
}
