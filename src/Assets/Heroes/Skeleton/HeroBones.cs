using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Assets;

/// <summary>The value is the sign of x on that side.</summary>
public enum BodySide
{
    Left = -1,
    Right = 1,
}

/// <summary>
/// The names and measures, in centimetres, of the one skeleton. Meshes sit on the bones named here, which are scaled to a hero's
/// physique; each hangs from a <see cref="Joint"/>, which clips turn and which is never scaled, so nothing shears.
/// </summary>
public static class HeroBones
{
    public const float CENTIMETRE = 0.01f;

    public const string SPIN = "Spin";
    public const string ROOT = "Root";
    public const string HIPS = "Hips";
    public const string SPINE = "Spine";
    public const string CHEST = "Chest";
    public const string HEAD = "Head";
    public const string EYES = "Eyes";
    public const string MOUTH = "Mouth";
    public const string BACK = "Back";

    /// <summary>Carries what stands up behind the hips, and so leans back where a cape would stream out.</summary>
    public const string TAIL = "Tail";

    public const string BOWSTRING = "Bowstring";

    public const float ANKLE_HEIGHT = 22;
    public const float LEG_LENGTH = 65;
    public const float HIPS_HEIGHT = 95;

    /// <summary>From the middle of the head.</summary>
    public const float MOUTH_HEIGHT = -32;

    public static string Joint(string bone) => Prefix.CTRL + bone;

    public static string Shoulder(BodySide side) => $"{side}Shoulder";

    public static string Arm(BodySide side) => $"{side}Arm";

    public static string Forearm(BodySide side) => $"{side}Forearm";

    public static string Hand(BodySide side) => $"{side}Hand";

    public static string Leg(BodySide side) => $"{side}Leg";

    public static string Foot(BodySide side) => $"{side}Foot";
}
