using System.Numerics;
using Quantum;

namespace Vorlan.Zelvo.Tool;

/// <summary>A scripted player, whose replays stand in for people's: it keeps its distance, circles, and gets out of telegraphs.</summary>
internal sealed class Teacher(TeacherStyle style)
{
    private const float ARENA_RADIUS = 25;

    /// <summary>This far from the distance that it wants, the urge to get there is at its full strength of 1.</summary>
    private const float DISTANCE_TOLERANCE = 2;

    private const float WALL_MARGIN = 5;
    private const float TELEGRAPH_MARGIN = 1.5f;

    public Vector2 Move { get; private set; }

    public bool Dodges { get; private set; }

    public bool UsesAbility { get; private set; }

    public bool UsesConsumable { get; private set; }

    public void Decide(in TeacherSight sight)
    {
        var (distance, ahead) = (sight.ToOpponent.Length(), sight.ToOpponent.Normalized());
        var wanted = (sight.IsOpponentRanged ? style.DistanceFromRanged : style.DistanceFromMelee) + style.Caution * (1 - sight.Health);
        var escape = sight.Threat is { } threat ? WayOutOf(threat, sight.Position) : Vector2.Zero;

        // Circling gives way to the chase once the opponent is beyond the distance that it wants: an urge to circle that outweighs
        // the urge to close in would leave it for good behind an opponent who runs away as fast as it can follow.
        var (beyond, circling) = ((distance - wanted) / DISTANCE_TOLERANCE, sight.IsOpponentRanged ? style.CircleRanged : style.CircleMelee);
        var urge = ahead * Math.Clamp(beyond, -1, 1)
            + Onwards(ahead) * circling * Math.Clamp(1 - beyond, 0, 1)
            - sight.Position * sight.Position.Length() / (ARENA_RADIUS * ARENA_RADIUS) * style.KeepToCentre
            + sight.ToFriend / ARENA_RADIUS * style.KeepToFriend
            + Surroundings(sight)
            + escape * style.LeaveTelegraphs;

        Move = urge.Normalized();
        Dodges = sight.IsDodgeReady && (escape != Vector2.Zero || MathF.Abs(distance - wanted) > style.DodgeSlack);
        UsesAbility = sight.IsAbilityReady && !Dodges && distance < style.AbilityRange;
        UsesConsumable = sight.IsConsumableReady && !Dodges && !UsesAbility
            && distance < style.ConsumableRange && sight.Health < style.ConsumableHealth;
    }

    /// <summary>At right angles to the line, on the side to which it is moving already.</summary>
    private Vector2 Onwards(Vector2 line)
    {
        var side = new Vector2(line.Y, -line.X);
        return Vector2.Dot(side, Move) < 0 ? -side : side;
    }

    private Vector2 WayOutOf(in TelegraphData threat, Vector2 position)
    {
        var (origin, target) = (TeacherSight.Flat(threat.origin), TeacherSight.Flat(threat.target));
        var reach = threat.size.X.AsFloat / 2 + TELEGRAPH_MARGIN;
        if (threat.telegraphType == TelegraphType.Line)
            return Vector2.Distance(position, target) < reach + WALL_MARGIN ? Onwards((position - origin).Normalized()) : Vector2.Zero;

        return Vector2.Distance(position, origin) < reach ? (position - origin).Normalized() : Vector2.Zero;
    }

    private Vector2 Surroundings(in TeacherSight sight)
    {
        var urge = Vector2.Zero;
        for (var ray = 0; ray < sight.RayCount; ray++)
        {
            var (direction, clearance, pickUp) = sight.Look(ray);
            var worth = pickUp switch { PickupType.Healing => 2 * (1 - sight.Health), PickupType.Rage => 1, _ => 0 };
            urge += direction * (worth * style.SeekPickUps - Maths.Clamp01(1 - clearance / WALL_MARGIN) * style.AvoidWalls);
        }

        return urge;
    }
}
