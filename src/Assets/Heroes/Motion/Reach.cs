namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Where a hand is and how it holds its item, along the hero's own axes whatever the chest does. Both hands read alike.
/// </summary>
/// <param name="Out">Degrees from straight ahead, away from the body.</param>
/// <param name="Down">Degrees below the level of the shoulder.</param>
/// <param name="Length">From 0 to 1, the arm straight.</param>
/// <param name="Grip">From upright with the edge ahead: a pitch tips the item forward, a yaw turns it out, a roll tips it in.</param>
internal readonly record struct Reach(float Out, float Down, float Length, Vector3 Grip = default)
{
    public static Reach Arm(float outwards, float down, float length) => new(outwards, down, length);

    public static Reach Lerp(Reach from, Reach to, float t) => new(
        float.Lerp(from.Out, to.Out, t),
        float.Lerp(from.Down, to.Down, t),
        float.Lerp(from.Length, to.Length, t),
        Vector3.Lerp(from.Grip, to.Grip, t));

    public Reach Holding(float pitch, float yaw = 0, float roll = 0) => this with { Grip = new Vector3(pitch, yaw, roll) };

    /// <summary>Carried forward and up by that many degrees, as in running.</summary>
    public Reach Swung(float degrees) =>
        this with { Out = Out - degrees, Down = Down - degrees * 0.35f, Grip = Grip - Vector3.UnitX * degrees * 0.4f };
}
