/*
 * Prepares bots as practice targets and drives the moving ones. MakeDummy sets the health and, for
 * a moving dummy, collects the way points and adds the BehaviourState. Update visits only heroes
 * that have this state, sends those that have arrived to their next way point and lifts low health
 * back to the floor.
 */
namespace Quantum.Zelvo;

/// <summary>Sends the moving dummies round their way points and keeps them on their feet.</summary>
public sealed class TrainingDummySystem : GameSystem
{
    private const int HEALTH_FLOOR = 100000;
    private const int WAYPOINT_REACH = 1;

    /// <summary>Turns a bot of a training match into a target; only a moving dummy gets a mind.</summary>
    internal static void MakeDummy(Frame frame, EntityRef hero)
    {
        frame.Get<HeroState>(hero).CurrentHealth = frame.GameConfig.TrainingDummyHitpoints;
        if (!frame.TryGet<TrainingDummyBehaviourState>(hero, out var dummy) || dummy.BehaviourType != BotBehaviourType.TrainingDummyMoving)
            return;

        var positions = frame.ResolveList(dummy.Positions);
        positions.Clear();
        foreach (var waypoint in frame.With<TrainingDummyPositionTargetTag, Transform3D>())
            positions.Add(frame.PositionOf(waypoint));
        // With no way points the hero's own position becomes the target, so it has nowhere to go.
        var first = positions.Count > 0 ? positions[0] : frame.PositionOf(hero);
        frame.Add(hero, new BehaviourState { State = HeroBehaviourState.TrainingDummyMoveToPosition, MovePosition = first });
        frame.GiveToBot(hero, first);
    }

    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<TrainingDummyBehaviourState, BehaviourState, HeroState>())
        {
            ref var dummy = ref frame.Get<TrainingDummyBehaviourState>(hero);
            if (dummy.BehaviourType == BotBehaviourType.TrainingDummyMoving)
                MovingTrainingDummy(frame, hero, ref dummy);
            else if (dummy.BehaviourType != BotBehaviourType.TrainingDummyStationary)
                frame.Log.Debug($"Unhandled behaviour type: {dummy.BehaviourType}");

            ref var health = ref frame.Get<HeroState>(hero).CurrentHealth;
            // Applies whatever the behaviour type: a health of 40000 becomes 100000, and 150000
            // stays.
            health = FPMath.Max(health, HEALTH_FLOOR);
        }
    }

    private static void MovingTrainingDummy(Frame frame, EntityRef hero, ref TrainingDummyBehaviourState dummy)
    {
        var positions = frame.ResolveList(dummy.Positions);
        // The empty check comes first because it guards both the index on this line and the
        // remainder below, which would otherwise divide by zero.
        if (positions.Count == 0 || FPVector3.Distance(frame.PositionOf(hero), positions[dummy.PositionIndex]) > WAYPOINT_REACH)
            return;
        // With three way points the index runs 0, 1, 2 and back to 0. The behaviour state and the
        // pathfinder both get the new target, so that they agree on it.
        dummy.PositionIndex = (dummy.PositionIndex + 1) % positions.Count;
        frame.Get<BehaviourState>(hero).MovePosition = positions[dummy.PositionIndex];
        frame.Get<NavMeshPathfinder>(hero).SetTarget(positions[dummy.PositionIndex]);
    }
}
