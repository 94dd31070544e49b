namespace Vorlan.Zelvo.Assets;

/// <summary>How a hero departs from the common build, as factors. Every item fits every physique.</summary>
public sealed record Physique(float Size = 1, float Chest = 1, float Waist = 1, float Arms = 1, float Head = 1)
{
    internal float UpperArmLength => 42 * ArmStretch;

    /// <summary>From the elbow to the middle of the fist.</summary>
    internal float ForearmLength => 56 * ArmStretch;

    internal float ArmStretch => float.Lerp(1, Arms, 0.6f);

    internal float ChestStretch => float.Lerp(1, Chest, 0.4f);

    internal Vector3 HipSocket(BodySide side) =>
        new((int)side * 27 * Waist, HeroBones.ANKLE_HEIGHT + HeroBones.LEG_LENGTH - HeroBones.HIPS_HEIGHT, 0);
}
