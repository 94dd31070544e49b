/*
 * Turns a move into keyframes: samples it at even times, takes the stance at each, and solves that
 * stance into bone offsets that fit the physique's arm lengths. Frames drives the work; PoseBody
 * sets body and face, then hands the limbs to PoseArm and PoseLeg. One dictionary of bones serves
 * a whole clip, because Turn reads the last frame's angles from it, so frames must be worked out
 * in order of time.
 */
using static Vorlan.Zelvo.Assets.HeroBones;

namespace Vorlan.Zelvo.Assets;

/// <summary>Fits moves to one physique: solves the arms and legs of every frame, and hands back plain clips.</summary>
internal sealed class Poser(Physique physique)
{
    private const float FRAMES_PER_SECOND = 60;
    private const int MOST_FRAMES_OF_A_LOOP = 64;
    private const float SLACK_BOWSTRING = 0.14f;

    /// <summary>
    /// PoseLeg writes a leg's scale under its bare name and its turn under the joint's, so both are
    /// listed; without either, the upper clip would still move the leg. The spin joint is not
    /// listed, so the upper clip keeps it.
    /// </summary>
    private static readonly string[] s_lowerBody =
    [
        Joint(ROOT), Joint(HIPS),
        .. Enum.GetValues<BodySide>().SelectMany(side => (string[])[Leg(side), Joint(Leg(side)), Joint(Foot(side))]),
    ];

    public AnimationClip Loop(string name, Move move) => new(name, Frames(move, MOST_FRAMES_OF_A_LOOP)) { Loops = true };

    public AnimationClip Once(string name, Move move) => new(name, Frames(move));

    /// <summary>The move for a hero who stands, and for one whose legs are busy running.</summary>
    public (AnimationClip Whole, AnimationClip Upper) Action(string name, Move move)
    {
        var frames = Frames(move);
        var upper = frames.Select(frame => frame with { Pose = new Pose(frame.Pose.Bones.Where(bone => !s_lowerBody.Contains(bone.Key))) });
        return (new AnimationClip(name, frames), new AnimationClip(name, [.. upper]));
    }

    /// <summary>Clips mix angles as numbers, so of all the angles that give a rotation, a frame takes those nearest the last.</summary>
    private static Vector3 AnglesNear(Quaternion rotation, Vector3 last)
    {
        // With the last yaw at 350 and this one read as -5, Unwound adds a full turn and gives
        // 355, so a mix passes through 5 degrees rather than 355.
        var angles = rotation.ToEuler();
        var (plain, flipped) = (Unwound(angles), Unwound(new Vector3(180 - angles.X, angles.Y + 180, angles.Z + 180)));
        return Vector3.DistanceSquared(plain, last) <= Vector3.DistanceSquared(flipped, last) ? plain : flipped;

        Vector3 Unwound(Vector3 turn) => turn - 360 * Vector3.Round((turn - last) / 360);
    }

    private static Vector3 Into(Quaternion space, Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(space));

    private static BoneOffset Scaled(float x, float y, float z) => BoneOffset.Rest with { Scale = new Vector3(x, y, z) };

    private Keyframe[] Frames(Move move, int most = int.MaxValue)
    {
        // One frame more than there are steps, so that both ends are sampled: 0.46 seconds give 28
        // steps and 29 frames. The length must be above 0, since the count divides.
        var count = Math.Min(most, (int)MathF.Ceiling(move.Length * FRAMES_PER_SECOND));
        var bones = new Dictionary<string, BoneOffset>();
        return [.. Enumerable.Range(0, count + 1).Select(i => move.Length * i / count).Select(time =>
        {
            PoseBody(bones, move.At(time));
            return new Keyframe(time, new Pose(bones), Ease.Linear);
        })];
    }

    private void PoseBody(Dictionary<string, BoneOffset> bones, Stance stance)
    {
        // Keeps the volume, as girth squared times height is 1: a stretch of 0.21 thins the body
        // to 0.91. Stretch must stay above -1.
        var girth = 1 / MathF.Sqrt(1 + stance.Stretch);
        var chest = Rotations.Euler(stance.Chest);
        bones[Joint(SPIN)] = BoneOffset.Rest with { Turn = Vector3.UnitY * stance.Spin };
        bones[Joint(ROOT)] =
            new BoneOffset(Vector3.UnitY * stance.Hop * CENTIMETRE, stance.Tilt, new Vector3(girth, 1 + stance.Stretch, girth));
        bones[Joint(HIPS)] = BoneOffset.Rest with { Move = stance.Shift * CENTIMETRE };
        bones[Joint(BACK)] = BoneOffset.Rest with { Turn = Vector3.UnitX * stance.Cape * 0.6f };
        bones[TAIL] = BoneOffset.Rest with { Turn = stance.Chest / 2 + new Vector3(-stance.Cape * 0.35f, 0, stance.Head.Y) };
        // Stances can overshoot, since their Lerp runs past either end: unclamped, a squint of 1.2
        // would scale the eyes to -0.02.
        bones[EYES] = Scaled(1, 1 - 0.85f * Maths.Clamp01(stance.Squint), 1 + 0.06f * Maths.Clamp01(stance.Squint));
        bones[MOUTH] = Scaled(1 - 0.55f * stance.Gasp, 1 + 0.8f * Maths.Clamp01(stance.Shout), 1 + 0.03f * stance.Shout);
        bones[BOWSTRING] = Scaled(1, 1, Maths.LerpClamped(SLACK_BOWSTRING, 1, stance.Draw));
        Turn(bones, CHEST, chest);
        // Takes the chest's turn back out: with the chest at a yaw of 30 and the head at 6, the
        // joint turns by -24.
        Turn(bones, HEAD, Quaternion.Conjugate(chest) * Rotations.Euler(stance.Head));
        PoseArm(bones, BodySide.Right, stance.Right, chest);
        PoseArm(bones, BodySide.Left, stance.Left, chest);
        PoseLeg(bones, BodySide.Right, stance.RightFoot, stance.Shift);
        PoseLeg(bones, BodySide.Left, stance.LeftFoot, stance.Shift);
    }

    private void PoseArm(Dictionary<string, BoneOffset> bones, BodySide side, Reach reach, Quaternion chest)
    {
        var (sign, upper, lower) = ((int)side, physique.UpperArmLength, physique.ForearmLength);
        var direction = Shapes.Direction(sign * reach.Out, -reach.Down);
        var distance = Math.Clamp(reach.Length, 0.3f, 0.995f) * (upper + lower);

        // The elbow points down, back and out, as far as the line from shoulder to hand lets it.
        var hint = new Vector3(sign * 0.5f, -0.6f, -0.6f);
        var bend = (hint - direction * Vector3.Dot(hint, direction)).Normalized();
        // By the cosine rule, two bones of 5 with the hand 6 away put the elbow 3 along the line
        // and 4 off it. Unequal bones may not meet when the hand is near, hence the floor of 0
        // under the root.
        var along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var elbow = direction * along + bend * MathF.Sqrt(MathF.Max(0, upper * upper - along * along));

        var toElbow = Into(chest, elbow).Normalized();
        var arm = Rotations.Between(-Vector3.UnitY, toElbow);
        var forearm = Rotations.Between(-Vector3.UnitY, Into(chest * arm, direction * distance - elbow));
        Turn(bones, Arm(side), arm);
        Turn(bones, Forearm(side), forearm);
        // Cancels every turn above the hand, so the grip keeps to the hero's axes; the sign
        // mirrors yaw and roll for the other hand.
        Turn(bones, Hand(side), Quaternion.Conjugate(chest * arm * forearm) * Rotations.Euler(reach.Grip * new Vector3(1, sign, sign)));
        Turn(bones, Shoulder(side), Rotations.Euler(-40 * toElbow.Z, 0, sign * 40 * (toElbow.Y + 0.6f)));
    }

    // Legs this short have no knees: they point at the foot and stretch.
    private void PoseLeg(Dictionary<string, BoneOffset> bones, BodySide side, Vector3 foot, Vector3 shift)
    {
        // From hip to ankle. Subtracting the shift leaves the foot planted while the hips move.
        var toAnkle = foot * new Vector3((int)side, 1, 1) - Vector3.UnitY * LEG_LENGTH - shift;
        var leg = Rotations.Between(-Vector3.UnitY, toAnkle);
        // The toe dips only as the foot lifts, in full from 14 up: a foot 30 behind and 7 high
        // dips by 15 degrees.
        var toeDown = -foot.Z * Maths.Clamp01(foot.Y / 14);
        bones[Leg(side)] = Scaled(1, toAnkle.Length() / LEG_LENGTH, 1);
        Turn(bones, Leg(side), leg);
        // The scale sits on the leg and not on its joint, so the foot is raised by whatever the
        // leg has lost.
        Turn(bones, Foot(side), Quaternion.Conjugate(leg) * Rotations.Euler(toeDown, (int)side * 12, 0), LEG_LENGTH - toAnkle.Length());
    }

    /// <summary>
    /// A bone not yet in the dictionary counts as unturned, so the first frame takes the angles
    /// nearest zero.
    /// </summary>
    private static void Turn(Dictionary<string, BoneOffset> bones, string bone, Quaternion rotation, float raise = 0) =>
        bones[Joint(bone)] = new BoneOffset(
            Vector3.UnitY * raise * CENTIMETRE, AnglesNear(rotation, bones.GetValueOrDefault(Joint(bone)).Turn), Vector3.One);
}
