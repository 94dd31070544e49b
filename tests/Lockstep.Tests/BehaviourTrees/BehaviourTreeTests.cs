/*
 * Pins down the order in which behaviour tree nodes are entered, checked and updated. Each test
 * builds a tree from nodes that write to one shared log, starts a frame without systems, adds an
 * agent and ticks it by hand. Tick empties the log first, so the string it returns holds only the
 * calls of that tick and the status it ended with.
 */
namespace Vorlan.Lockstep.Tests;

public sealed class BehaviourTreeTests
{
    private readonly List<string> m_log = [];

    [Fact]
    public void ASequenceResumesAtItsRunningChildAndEachAgentKeepsItsOwnPlace()
    {
        var frame = Start(new BTSequence { Children = [Job("a", 1), Job("b", 2)] }, out var tree);
        var (first, second) = (AddAgent(frame, tree), AddAgent(frame, tree));

        Assert.Equal("enter a, a, enter b, b: Running", Tick(frame, first));
        var saved = frame.Clone();
        Assert.Equal("enter a, a, enter b, b: Running", Tick(frame, second));
        Assert.Equal("b: Success", Tick(frame, first));
        // The copy was taken after one tick, so it finishes b by itself although the live frame
        // has already done so: progress lives in the frame, not in the nodes.
        Assert.Equal("b: Success", Tick(saved, first));
    }

    [Fact]
    public void AGuardIsEnteredBeforeItsCheckAndAbortsItsRunningChild()
    {
        var gate = new Gate(m_log) { IsOpen = true, Child = Job("a", 9) };
        var frame = Start(new BTSelector { Children = [gate, Job("b", 1)] }, out var tree);
        var agent = AddAgent(frame, tree);

        Assert.Equal("enter gate, check, enter a, a: Running", Tick(frame, agent));
        Assert.Equal("check, a: Running", Tick(frame, agent));
        gate.IsOpen = false;
        // The closed gate drops a without updating it, and the selector moves on to b, which needs
        // a single tick.
        Assert.Equal("check, enter b, b: Success", Tick(frame, agent));
        gate.IsOpen = true;
        Assert.Equal("enter gate, check, enter a, a: Running", Tick(frame, agent));
    }

    [Fact]
    public void AReactiveSelectorLetsAnEarlierChildTakeOver()
    {
        var gate = new Gate(m_log) { Child = Job("a", 2) };
        var frame = Start(new BTSelector { Reactive = true, Children = [gate, Job("b", 9)] }, out var tree);
        var agent = AddAgent(frame, tree);

        Assert.Equal("enter gate, check, enter b, b: Running", Tick(frame, agent));
        gate.IsOpen = true;
        // The gate failed last time and so is entered afresh; on the next tick it is still
        // running, so only its check is logged.
        Assert.Equal("enter gate, check, enter a, a: Running", Tick(frame, agent));
        gate.IsOpen = false;
        Assert.Equal("check, enter b, b: Running", Tick(frame, agent));
    }

    private static Frame Start(BTNode root, out BTRoot tree)
    {
        tree = new() { Name = "Tree", Root = root };
        return new Simulator(new([tree]), new(), systems: []).Start();
    }

    private static EntityRef AddAgent(Frame frame, BTRoot tree)
    {
        var entity = frame.Create();
        frame.Add(entity, BTAgent.With(tree)).Init(frame, entity);
        return entity;
    }

    private TimedJob Job(string name, int ticks) => new(m_log, name, ticks);

    private string Tick(Frame frame, EntityRef agent)
    {
        m_log.Clear();
        var status = frame.Get<BTAgent>(agent).Update(frame, agent);
        return $"{string.Join(", ", m_log)}: {status}";
    }

    private sealed class TimedJob(List<string> log, string name, int ticks) : BTNode
    {
        protected override int DataSlotCount => 1;

        protected override void OnEnter(BTContext context) => log.Add($"enter {name}");

        protected override BTStatus OnUpdate(BTContext context)
        {
            log.Add(name);
            // The count goes up before the comparison, so a job of 2 returns Running at 1 and
            // Success at 2, and a job of 1 succeeds at once.
            return ++context.Slots[FIRST_DATA_SLOT] < ticks ? BTStatus.Running : BTStatus.Success;
        }
    }

    private sealed class Gate(List<string> log) : BTDecorator
    {
        /// <summary>
        /// Held by the node and not by the frame, so a test can flip it between ticks.
        /// </summary>
        public bool IsOpen;

        protected override void OnEnter(BTContext context) => log.Add("enter gate");

        protected override bool Check(BTContext context)
        {
            log.Add("check");
            return IsOpen;
        }
    }
}
