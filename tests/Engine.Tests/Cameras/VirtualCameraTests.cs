/*
 * Checks which virtual camera the brain follows and how group framing places it. SpawnCamera puts
 * the Camera and its CameraBrain on one node, so the brain's choice shows in that node's position.
 * The tests spawn virtual cameras beside it, advance the host, and compare positions or projected
 * screen points.
 */
namespace Vorlan.Engine.Tests;

public sealed class VirtualCameraTests
{
    [Fact]
    public void TheBrainCutsToItsFirstShotBlendsToAHigherOneAndIgnoresUnseenLayers()
    {
        using var host = new TestHost();
        var camera = SpawnCamera();
        // Mask 1 has only the bit of layer 0, so the shot on layer 12 is passed over in spite of
        // its priority of 99.
        camera.LayerMask = 1;
        new VirtualCamera { Priority = 10 }.On(new Node { LocalPosition = new(2, 0, 0) }).Spawn();
        new VirtualCamera { Priority = 99 }.On(new Node { Layer = 12 }).Spawn();
        var second = new VirtualCamera().On(new Node { LocalPosition = new(10, 0, 0) }).Spawn();

        host.Step();
        Assert.Equal(2, camera.Node.Position.X);

        second.Priority = 11;
        host.PlayFor(0.5f);
        // The first shot was taken at once, but this change is blended: after half a second the
        // camera is midway between 2 and 10.
        Assert.Equal(6, camera.Node.Position.X, 3);
    }

    [Fact]
    public void AFramedGroupStaysInThePictureAndAMemberWithoutWeightIsLetGo()
    {
        using var host = new TestHost();
        var camera = SpawnCamera();
        var group = new TargetGroup().Spawn();
        Node[] members = [new() { LocalPosition = new(-30, 0, 5) }, new() { LocalPosition = new(12, 0, -14) }];
        Array.ForEach(members, member => group.Add(member.Spawn(), weight: 1, radius: 2));
        var framing = new GroupFraming { Group = group };
        new Node { LocalRotation = Rotations.Euler(45, 180, 0), Components = { new VirtualCamera(), framing } }.Spawn();

        host.Step();
        // The bounds are the window's 1280 by 720 pixels, and a positive Z means that the point is
        // in front of the camera.
        Assert.All(members.Select(member => camera.WorldToScreen(member.Position)), point => Assert.True(
            point is { X: > 0 and < 1280, Y: > 0 and < 720, Z: > 0 }, $"{point}"));

        // With no weight on the first member, the second alone is the centre of the group.
        group.Members[0].Weight = 0;
        (framing.Size, framing.CenterOffset) = (0.4f, new Vector2(0.25f, 0.25f));
        host.PlayFor(5);
        // An offset of 0.25 from the middle is 0.75 of the window: 960 of 1280 and 540 of 720. The
        // five seconds before let the camera settle to within a pixel.
        Assert.True(Vector2.Distance(new Vector2(960, 540), camera.WorldToScreen(members[1].Position).AsVector2()) < 1);
    }

    [Fact]
    public void AWindowWiderThanTheFramingsWidestShowsMoreAroundTheGroupAndComesNoCloser()
    {
        using var host = new TestHost();
        var camera = SpawnCamera();
        var group = new TargetGroup().Spawn();
        foreach (var x in new[] { -8f, 8f })
            group.Add(new Node { LocalPosition = new(x, 0, 0) }.Spawn(), weight: 1, radius: 1);
        new Node { Components = { new VirtualCamera(), new GroupFraming { Group = group, WidestAspect = 16 / 9f } } }.Spawn();

        host.Step();
        var wide = camera.Node.Position;
        ((HeadlessWindow)host.Host.Window).Size = new Vector2(2560, 1080);
        host.PlayFor(3);

        Assert.Equal(wide, camera.Node.Position);
    }

    private static Camera SpawnCamera() => new Camera().On(new Node { Components = { new CameraBrain() } }).Spawn();
}
