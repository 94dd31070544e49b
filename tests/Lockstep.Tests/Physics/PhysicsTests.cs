/*
 * Covers contacts, overlap queries, rays and thrown bodies, with each test in a Yard of its own.
 * ContactLog goes in as an extra system and records the trigger signals of both sides in the order
 * they come. Queries are asked of the frame directly and need no step first, while contacts and
 * motion only come about when the yard is run.
 */
namespace Vorlan.Lockstep.Tests;

public sealed class PhysicsTests
{
    private static readonly Dictionary<string, Shape3DConfig> s_shapes = new()
    {
        ["sphere"] = Shape3DConfig.Sphere(1),
        ["capsule"] = Shape3DConfig.Capsule(1, 6),
        ["box"] = Shape3DConfig.Box(new(1, 1, 1)),
    };

    [Fact]
    public void AnAreaCreatedOnAStandingFigureEntersStaysAndLeavesForBothSides()
    {
        var log = new ContactLog();
        var yard = new Yard(log);
        var figure = yard.AddFigure(0, -10);
        yard.Run(1);
        var area = yard.Add(Shape3DConfig.Sphere(1), new(0, 2, -10), isTrigger: true);

        yard.Run(2);
        yard.PositionOf(area).X = 5;
        yard.Run(2);

        // Four steps make these lines: enter, stay, then, once the area has moved 5 aside, exit
        // and silence.
        Assert.Equal([("enter", figure), ("enter", area), ("stay", figure), ("stay", area), ("exit", figure), ("exit", area)], log.Lines);
    }

    [Fact]
    public void AShotSpentOnItsFirstContactMakesNoSecond()
    {
        var log = new ContactLog { IsSpentByContact = true };
        var yard = new Yard(log);
        var first = yard.AddFigure(-1, -10);
        yard.AddFigure(1, -10);
        var shot = yard.Add(Shape3DConfig.Sphere(1), new(0, 2, -10), isTrigger: true);

        yard.Run(1);

        // The shot overlaps both figures; destroying it during its own signal has to cancel the
        // pair not yet reported.
        Assert.Equal([("enter", first), ("enter", shot)], log.Lines);
    }

    /// <summary>
    /// The distances follow from the shapes. Two capsules 5 apart in height leave 1 between the
    /// nearer ends of their axes, so they touch at the square root of 4 - 1, or 1.732. A box turned
    /// by 45 degrees reaches out 1.414, and the sphere adds 1.
    /// </summary>
    [Theory]
    [InlineData("sphere", "sphere", 0, 0, 2)]
    [InlineData("capsule", "sphere", 2, 0, 2)]
    [InlineData("capsule", "capsule", 5, 0, 1.732)]
    [InlineData("box", "sphere", 0, 45, 2.414)]
    [InlineData("box", "capsule", 3.6, 0, 1.8)]
    [InlineData("capsule", "box", 2, 0, 2)]
    [InlineData("box", "box", 1, 45, 2.414)]
    public void ShapesOverlapUpToWhereTheyTouch(string placed, string probe, decimal height, int yaw, decimal touchesAt)
    {
        var yard = new Yard();
        // At height 20 the floor, middle wall and post are out of reach and the outer walls far
        // off, so only this entity can be found.
        var entity = yard.Add(s_shapes[placed], new(0, 20, 0), yaw: yaw);

        EntityRef[] At(FP x) =>
            yard.Frame.OverlapShape(s_shapes[probe], new(x, 20 + height, 0), FPQuaternion.Identity, new EntityRef[4]).ToArray();

        Assert.Equal([entity], At(touchesAt - 0.02m));
        Assert.Empty(At(touchesAt + 0.02m));
    }

    [Fact]
    public void ARayReportsAllItMeetsWithinItsLengthAndWhatItStartsIn()
    {
        var yard = new Yard();
        var shooter = yard.AddFigure(0, -10);
        var behindWall = yard.AddFigure(0.6m, 6);
        var cloud = yard.Add(Shape3DConfig.Sphere(2), new(0, 2, -5), isTrigger: true);
        yard.AddFigure(0, 12);
        yard.AddFigure(0, -14);
        yard.AddFigure(1.1m, 3);

        var hits = yard.Frame.RaycastAll(new(0, 2, -10), FPVector3.Forward, 20, new Hit3D[8]).ToArray();

        // The hits are not sorted by distance. The ray starts inside the shooter, hence 0, and
        // meets the figure 0.6 off its line at 16 - 0.8 = 15.2. The other three figures stand past
        // its end, behind its start, and 0.1 too far to the side.
        Assert.Equal(
            [(Yard.MiddleWall, "9"), (shooter, "0"), (behindWall, "15.2"), (cloud, "3")],
            hits.Select(hit => (hit.Entity, hit.Distance.ToString("0.##"))));
    }

    [Theory]
    [InlineData(14, 10, 0, false)]
    [InlineData(500, 20, 0, false)]
    [InlineData(-5, 0, 1.5, true)]
    [InlineData(-30, 0, 10, true)]
    public void AThrownBodyComesToRestOnTheFloorInsideTheWalls(int across, int up, decimal leverHeight, bool topples)
    {
        var yard = new Yard();
        var figure = yard.AddFigure(0, -10);
        // The ref stays valid through the steps, so the check below reads the final velocity.
        ref var body = ref yard.Frame.Get<PhysicsBody3D>(figure);
        body.IsKinematic = false;
        body.AddLinearImpulse(new(across, up, 0), new(0, leverHeight, 0));

        yard.Run(4 * Frame.TICK_RATE);

        var transform = yard.Frame.Get<Transform3D>(figure);
        Assert.True(body.Velocity.Magnitude < 0.1m, $"Still moving at {body.Velocity}");
        Assert.InRange(FPMath.Abs(transform.Position.X), FP.Half, 20);
        // A figure's origin is at its feet: height 0 when upright, but 1, its radius, when lying
        // down.
        Assert.Equal(topples ? 1 : 0, transform.Position.Y.AsDouble, 0.15);
        Assert.Equal(topples ? 0 : 1, transform.Up.Y.AsDouble, 0.1);
    }

    private sealed class ContactLog : GameSystem, ISignalOnTriggerEnter3D, ISignalOnTriggerStay3D, ISignalOnTriggerExit3D
    {
        public List<(string, EntityRef)> Lines { get; } = [];

        public bool IsSpentByContact { get; init; }

        public void OnTriggerEnter3D(Frame frame, TriggerInfo3D info)
        {
            Lines.Add(("enter", info.Entity));
            // Only the trigger's side is destroyed; the figure it touched lives on.
            if (IsSpentByContact && frame.Get<PhysicsCollider3D>(info.Entity).IsTrigger)
                frame.Destroy(info.Entity);
        }

        public void OnTriggerStay3D(Frame frame, TriggerInfo3D info) => Lines.Add(("stay", info.Entity));

        public void OnTriggerExit3D(Frame frame, ExitInfo3D info) => Lines.Add(("exit", info.Entity));
    }
}
