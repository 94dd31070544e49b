using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>A soft block of the body that things are fitted to. A lift is a distance above its skin.</summary>
internal sealed record Form(Vector3 Center, Vector3 Radii, float Squareness)
{
    private const int HEM_STEPS = 14;

    public Shape Solid(int sides, float lift = 0) => Ball(Radii.X + lift, Radii.Y + lift, Radii.Z + lift, sides, Squareness).At(Center);

    public Vector3 Point(float yaw, float elevation, float lift = 0) => Point(Direction(yaw, elevation), lift);

    /// <summary>Stands a shape on the skin, its +Y pointing out.</summary>
    public Shape Plant(Shape shape, float yaw, float elevation, float lift = 0) =>
        shape.Turn(90 - elevation, yaw).At(Point(yaw, elevation, lift));

    /// <summary>Presses a flat drawing in XY onto the front.</summary>
    public Shape Press(Shape drawing, float lift = 0) => drawing.Warp(point =>
    {
        var radii = Radii + new Vector3(lift);
        var across = Vector3.Abs(point - Center) / radii;
        var left = MathF.Max(0.02f, 1 - MathF.Pow(across.X, Squareness) - MathF.Pow(across.Y, Squareness));
        return point + Vector3.UnitZ * (Center.Z + radii.Z * MathF.Pow(left, 1 / Squareness));
    });

    /// <summary>A strap all the way round, tipped from the level by a pitch and a roll.</summary>
    public Shape Band(float elevation, float width, float lift, float pitch = 0, float roll = 0) => Surface(HEM_STEPS, 3, (u, v) =>
    {
        var direction = Direction(u * 360, elevation + (v < 0.5f ? -width : width) / 2);
        return Point(Vector3.Transform(direction, Rotations.Euler(pitch, 0, roll)), v is 0 or 1 ? lift - 8 : lift);
    }).Smooth(50);

    /// <summary>A cover from the top down to a line, which is given by its elevation at the front, the sides and the back.</summary>
    public Shape Cap(float lift, (float Front, float Side, float Back) line) => Surface(HEM_STEPS, 6, (u, v) =>
        Point(u * 360, float.Lerp(90, ElevationOf(line, u), MathF.Min(1, v * 1.2f)), v == 1 ? -4 : lift));

    /// <summary>A cord along the edge of a <see cref="Cap"/>.</summary>
    public Shape Hem(float lift, (float Front, float Side, float Back) line, float radius) =>
        Loop(radius, u => Point(u * 360, ElevationOf(line, u), lift));

    /// <summary>A cover for all but the front, which stays open for that many degrees around +Z.</summary>
    public Shape Cowl(float lift, float opening) => Surface(HEM_STEPS, 6, (u, v) => AroundFront(u, float.Lerp(opening, 180, v), lift));

    /// <summary>A cord around the opening of a <see cref="Cowl"/>.</summary>
    public Shape CowlHem(float lift, float opening, float radius) => Loop(radius, u => AroundFront(u, opening, lift));

    // The seam lies half way round, where it is behind or below.
    private static Shape Loop(float radius, Func<float, Vector3> point) => Tube(5,
        [.. Enumerable.Range(0, HEM_STEPS + 1).Select(i => point((float)i / HEM_STEPS + 0.5f)).Select(p => (p.X, p.Y, p.Z, radius))]);

    private static float ElevationOf((float Front, float Side, float Back) line, float turn)
    {
        var ahead = MathF.Cos(turn * MathF.Tau);
        return float.Lerp(line.Side, ahead > 0 ? line.Front : line.Back, MathF.Sin(MathF.Abs(ahead) * MathF.PI / 2));
    }

    private Vector3 AroundFront(float turn, float angle, float lift) =>
        Point(Vector3.Transform(Direction(0, angle), Rotations.Euler(0, 0, turn * 360)), lift);

    private Vector3 Point(Vector3 direction, float lift) => Center + OnBall(direction, Radii + new Vector3(lift), Squareness);
}
