/*
 * Turns a simulation frame into the few facts on which the scripted player decides. Position and
 * opponent are worked out on construction, while the other properties query the frame at each
 * read, so an instance belongs to the tick for which it was made. Look adds what lies along one
 * sensor ray.
 */
using System.Numerics;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.ML;

namespace Vorlan.Zelvo.Tool;

/// <summary>
/// All that the scripted player may know, on the floor's plane. It is no more than an agent observes: what the teacher did for
/// reasons that its pupil cannot see could not be learned.
/// </summary>
internal readonly struct TeacherSight(Frame frame, EntityRef hero, MLSensorSettings sensor)
{
    private const float PICK_UP_RADIUS = 1.2f;

    public Vector2 Position { get; } = Flat(frame.PositionOf(hero));

    public EntityRef Opponent { get; } = GameUtils.GetClosestTarget(frame, hero);

    /// <summary>
    /// A share of the hero's configured health: 30 left of 120 gives 0.25.
    /// </summary>
    public float Health => (frame.Get<HeroState>(hero).CurrentHealth / frame.ConfigOf(hero).Health).AsFloat;

    public Vector2 ToOpponent => Flat(frame.PositionOf(Opponent)) - Position;

    public bool IsOpponentRanged => frame.ConfigOf(Opponent).IsRangedUnit;

    public bool IsAbilityReady => IsReady(frame.ConfigOf(hero).Abilities[0]);

    public bool IsDodgeReady => IsReady(frame.ConfigOf(hero).DodgeAbility);

    public bool IsConsumableReady => IsAwake && frame.ResolveList(frame.Get<HeroState>(hero).SingleUseAbilities).Count > 0;

    public TelegraphData? Threat => HostileTelegraphs.Nearest(frame, Team, frame.PositionOf(hero).ToVector3());

    /// <summary>
    /// The offset to the first other hero of the same team, or zero if there is none, which leaves
    /// no pull in any direction.
    /// </summary>
    public Vector2 ToFriend
    {
        get
        {
            foreach (var other in frame.With<HeroState>())
            {
                if (other != hero && frame.Get<HeroState>(other).TeamIndex == Team)
                    return Flat(frame.PositionOf(other)) - Position;
            }

            return Vector2.Zero;
        }
    }

    /// <summary>
    /// One ray in the middle and the rest in pairs: 3 per direction make 7.
    /// </summary>
    public int RayCount => 2 * sensor.RaysPerDirection + 1;

    private int Team => frame.Get<HeroState>(hero).TeamIndex;

    private bool IsAwake => !frame.Has<HeroStunnedState>(hero) && !frame.Has<HeroPhysicsState>(hero);

    /// <summary>
    /// Drops the height, so the simulation's Z becomes the vector's Y.
    /// </summary>
    public static Vector2 Flat(FPVector3 point) => new(point.X.AsFloat, point.Z.AsFloat);

    /// <summary>Where one of the sensor's rays points, how far it is clear of scenery, and the pick-up that lies on that stretch.</summary>
    public (Vector2 Direction, float Clearance, PickupType? PickUp) Look(int ray)
    {
        var heading = RaySensor.DirectionOf(ray, sensor.RaysPerDirection, sensor.MaxRayDegrees);
        var (origin, clearance) = (frame.PositionOf(hero) + FPVector3.Up, sensor.RayLength);
        foreach (var hit in frame.RaycastAll(origin, FPVector3.FromVector3(heading), FP.FromFloat(clearance), stackalloc Hit3D[16]))
        {
            // Other hits, such as heroes, leave the clearance alone. Taking the minimum makes the
            // order of hits irrelevant.
            if (frame.Has<Obstacle>(hit.Entity) || frame.Has<BoundaryTag>(hit.Entity))
                clearance = MathF.Min(clearance, hit.Distance.AsFloat);
        }

        var direction = new Vector2(heading.X, heading.Z);
        return (direction, clearance, PickUpAlong(direction, clearance));
    }

    private bool IsReady(AssetRef<HeroAbility> ability) => IsAwake && !frame.IsCoolingDown(hero, ability);

    private PickupType? PickUpAlong(Vector2 direction, float clearance)
    {
        foreach (var item in frame.With<PickupTag>())
        {
            var offset = Flat(frame.PositionOf(item)) - Position;
            // The pick-up's distance along the ray, given a direction of length 1. For an offset
            // of (3, 1) and a direction of (1, 0) it is 3, and the pick-up lies 1 to the side,
            // within the radius of 1.2.
            var along = Vector2.Dot(offset, direction);
            if (along > 0 && along < clearance && Vector2.Distance(offset, direction * along) < PICK_UP_RADIUS + sensor.SphereCastRadius)
                return frame.Get<PickupTag>(item).Pickup;
        }

        return null;
    }
}
