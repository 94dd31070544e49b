/*
 * Checks the order of component callbacks, scene changes and the world pose of reparented nodes.
 * Probe makes a Recorder that writes its name and callback into m_calls, so one list shows the
 * order across the whole tree. The tests compare that list as a whole, which makes an extra or
 * missing call fail too.
 */
namespace Vorlan.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> m_calls = [];

    [Fact]
    public void AWholeTreeIsCreatedBeforeAnyOfItStartsAndAnInactiveBranchWaits()
    {
        using var host = new TestHost();
        var root = new Node
        {
            Components = { Probe("a") },
            Children = { Probe("b"), new Node { Active = false, Components = { Probe("c") } }.As(out var hidden) },
        };
        // Building a tree calls nothing; the callbacks begin with Spawn.
        Assert.Empty(m_calls);

        root.Spawn();
        host.Step();
        Assert.Equal(["a create", "b create", "a start", "b start", "a update", "b update"], m_calls);

        m_calls.Clear();
        hidden.Active = true;
        // The branch is activated and destroyed before the next step, so c is created and
        // destroyed but never starts or updates.
        root.Destroy();
        host.Step();
        Assert.Equal(["c create", "a destroy", "b destroy", "c destroy"], m_calls);
        Assert.Null(hidden.OrNull());
    }

    [Fact]
    public void ASceneLoadsInTheNextFrameAndTakesAllButTheKeptWithIt()
    {
        var scenes = new Dictionary<string, Template<Node>> { ["next"] = () => new Node { Components = { Probe("new") } } };
        using var host = new TestHost(scenes);
        var (kept, left) = (new Node().Spawn(), new Node().Spawn());
        kept.KeepAcrossScenes();
        Scenes.Loaded += scene => m_calls.Add($"{scene.Name} loaded");

        Scenes.Load("next");
        // Load only asks for the change, so the old scene's node lives until the step.
        Assert.True(left.IsAlive());
        host.Step();

        Assert.Equal(["new create", "next loaded", "new start", "new update"], m_calls);
        Assert.Equal((true, false), (kept.IsAlive(), left.IsAlive()));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPose()
    {
        var parent = new Node { LocalPosition = new(1, 2, 3), LocalRotation = Rotations.Yaw(90), LocalScale = new(2) };
        var child = parent.Children.Add(new Node { LocalPosition = Vector3.UnitZ });
        // Yaw 90 turns the child's Z offset towards X and the scale doubles it: (1, 2, 3) + (2, 0,
        // 0) = (3, 2, 3).
        Assert.True(Vector3.Distance(new(3, 2, 3), child.Position) < 1e-4f);

        parent.LocalPosition = Vector3.Zero;
        // Moving the parent to zero has put the child at (2, 0, 0), facing X. The new parent's own
        // offset and rotation must be cancelled out in the child's local pose.
        child.SetParent(new Node { LocalPosition = new(5, 5, 5), LocalRotation = Rotations.Euler(30, 10, 0) }, keepWorldPose: true);

        Assert.True(Vector3.Distance(new(2, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Forward) < 1e-4f);
    }

    private Recorder Probe(string name) => new(call => m_calls.Add($"{name} {call}"));

    private sealed class Recorder(Action<string> record) : Component
    {
        protected override void OnCreate() => record("create");

        protected override void OnStart() => record("start");

        protected override void OnUpdate() => record("update");

        protected override void OnDestroy() => record("destroy");
    }
}
