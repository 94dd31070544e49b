/*
 * Sets up the small world in which the physics, character and navigation tests run. The
 * constructor builds a map of static solids, starts a simulator on it and keeps the frame. Add
 * puts in a bare collider, AddFigure makes it a standing capsule, and AddPlayer and AddAgent give
 * that figure a way to move. Run steps the frame, and PositionOf hands out a writable reference,
 * so a test can shift things between steps.
 */
namespace Vorlan.Lockstep.Tests;

/// <summary>A walled yard 40 across, with a wall 12 long across its middle and a round post in the north-east.</summary>
internal sealed class Yard
{
    private static readonly CharacterControllerSettings s_settings = new() { Name = "Settings", Speed = 8 };

    private readonly Simulator m_simulator;

    public Yard(params GameSystem[] systems)
    {
        // Boxes are given by half their size: the floor's top lies at height 0, and the outer
        // walls' inner faces are 22 - 2 = 20 from the centre.
        var map = new Map
        {
            Name = "Yard",
            NavMesh = new() { Name = "Floor", Size = new(40, 40) },
            Entities =
            [
                Solid(Shape3DConfig.Box(new(30, 2, 30)), new(0, -2, 0)),
                Solid(Shape3DConfig.Box(new(6, 4, 1)), FPVector3.Zero),
                Solid(Shape3DConfig.Capsule(2, 12), new(12, 0, 12)),
                .. Enumerable.Range(0, 4).Select(side =>
                    Solid(Shape3DConfig.Box(new(30, 40, 2)), FPQuaternion.FromYaw(side * 90) * new FPVector3(0, 0, 22), side * 90)),
            ],
        };
        m_simulator = new(
            new([map, s_settings]),
            new() { Map = map },
            systems: [new NavigationSystem(), new CharacterControllerSystem(), new PhysicsSystem3D(), .. systems]);
        Frame = m_simulator.Start();
    }

    /// <summary>
    /// Relies on the order of the map's entities: the floor is 0 and the wall 1.
    /// </summary>
    public static EntityRef MiddleWall => Map.EntityAt(1);

    public Frame Frame { get; }

    public ref FPVector3 PositionOf(EntityRef entity) => ref Frame.Get<Transform3D>(entity).Position;

    public EntityRef Add(Shape3DConfig shape, FPVector3 position, bool isTrigger = false, int yaw = 0)
    {
        var entity = Frame.Create();
        Frame.Add(entity, Transform3D.At(position, FPQuaternion.FromYaw(yaw)));
        Frame.Add(entity, new PhysicsCollider3D { Shape = shape, IsTrigger = isTrigger });
        return entity;
    }

    public EntityRef AddFigure(FP x, FP z)
    {
        // The capsule's centre is raised by half its height, so the entity's position marks its
        // feet.
        var figure = Add(Shape3DConfig.Capsule(1, 4, new(0, 2, 0)), new(x, 0, z));
        Frame.Add(figure, new PhysicsBody3D { IsKinematic = true });
        return figure;
    }

    public EntityRef AddPlayer(FP x, FP z)
    {
        var player = AddFigure(x, z);
        Frame.Add(player, CharacterController.With(s_settings));
        return player;
    }

    public EntityRef AddAgent(FP x, FP z)
    {
        var agent = AddFigure(x, z);
        Frame.Add<NavMeshPathfinder>(agent);
        Frame.Add<NavMeshSteeringAgent>(agent);
        Frame.Add<NavMeshAvoidanceAgent>(agent);
        return agent;
    }

    public void Run(int ticks, Action? beforeEach = null)
    {
        for (var tick = 0; tick < ticks; tick++)
        {
            // Runs ahead of the step, so that input or a moved solid counts in the same tick.
            beforeEach?.Invoke();
            m_simulator.Step(Frame);
        }
    }

    /// <summary>
    /// The distance takes in height too, so a figure that sinks or floats by 0.15 fails as well.
    /// </summary>
    public void AssertAt(EntityRef entity, FPVector3 expected) =>
        Assert.True(FPVector3.Distance(expected, PositionOf(entity)) < 0.15m, $"Expected {expected}, found {PositionOf(entity)}");

    private static MapEntity Solid(Shape3DConfig shape, FPVector3 position, int yaw = 0) => new()
    {
        Components =
        [
            ComponentPrototype.Of(Transform3D.At(position, FPQuaternion.FromYaw(yaw))),
            ComponentPrototype.Of(new PhysicsCollider3D { Shape = shape, IsStatic = true }),
        ],
    };
}
