/*
 * Creates an entity for each of the arena's item points that belongs to this instance, then counts
 * them down while a battle runs. Single and continuous points keep their own time. Managed points
 * share one ItemSpawnStatus in the global state: a point is chosen, its countdown runs out, its
 * item stands until it is gone, and then a new point is drawn. Both paths end in Stock, which
 * creates the item and sets the point's next countdown.
 */
namespace Quantum.Zelvo;

/// <summary>
/// Puts pick-ups on their points during battle: one that returns, a steady stream, or one that wanders among managed points.
/// </summary>
public sealed class SpawnPointSystem : GameSystem, ISignalOnMapChanged
{
    internal static void Stock(Frame frame, ref SpawnPoint point, AssetRef<EntityPrototype> item, FPVector3 position, FP nextCountdown)
    {
        point.CurrentEntity = frame.Create(item);
        point.CurrentCountdown = nextCountdown;
        frame.Add<Transform3D>(point.CurrentEntity).Teleport(frame, position);
    }

    public void OnMapChanged(Frame frame, AssetRef<Map> previousMap)
    {
        foreach (var entry in frame.Arena.ItemSpawnPoints)
        {
            if (entry.MultiRunnerInstanceId != frame.RuntimeConfig.InstanceID)
                continue;
            var point = frame.Create();
            // The copy leaves the arena's data untouched and starts the point empty, but keeps the
            // authored countdown.
            frame.Add(point, entry.Data with { ManagedItemId = 0, CurrentEntity = EntityRef.None });
            frame.Add(point, Transform3D.At(entry.Position, entry.Rotation));
            frame.Add(point, new InstanceId { Id = entry.MultiRunnerInstanceId });
        }
        // Numbers the managed points, so all of them must exist by now.
        StartManagedSpawnPoints(frame, ref frame.GlobalState.ItemSpawnStatus);
    }

    public override void Update(Frame frame)
    {
        if (frame.GlobalState.GameState != GameState.Battle)
            return;
        foreach (var entity in frame.With<SpawnPoint, Transform3D>())
        {
            ref var point = ref frame.Get<SpawnPoint>(entity);
            switch (point.SpawnPointType)
            {
                // Must come before the next case: while its item stands, a single point does not
                // count down, whereas a continuous one does.
                case SpawnPointType.SingleEntity when frame.Exists(point.CurrentEntity):
                    break;
                case SpawnPointType.SingleEntity or SpawnPointType.Continuous:
                    CountdownEntity(frame, entity, ref point);
                    break;
                case SpawnPointType.Managed:
                    ManagedEntity(frame, entity, ref point, ref frame.GlobalState.ItemSpawnStatus);
                    break;
                default:
                    throw new InvalidOperationException($"Unhandled spawn point type {point.SpawnPointType}");
            }
        }
    }

    private static void CountdownEntity(Frame frame, EntityRef entity, ref SpawnPoint point)
    {
        point.CurrentCountdown -= frame.DeltaTime;
        if (point.CurrentCountdown <= 0)
            Stock(frame, ref point, point.Prototype, frame.PositionOf(entity), point.MaxCountdownDuration);
    }

    private static void ManagedEntity(Frame frame, EntityRef entity, ref SpawnPoint point, ref ItemSpawnStatus status)
    {
        // The points share the status within a tick: when one draws a later point as the next,
        // that point starts counting down in the same tick.
        var isChosen = point.ManagedItemId == status.NextSpawnPointId;
        switch (status.SpawnManagerState)
        {
            case SpawnManagerState.Start:
                StartManagedSpawnPoints(frame, ref status);
                break;
            case SpawnManagerState.GettingNextItem when isChosen:
                CountdownManagedEntity(frame, entity, ref point, ref status);
                break;
            case SpawnManagerState.ItemActive when isChosen && !frame.Exists(point.CurrentEntity):
                SetNextSpawnPoint(frame, ref status);
                break;
        }
    }

    private static void StartManagedSpawnPoints(Frame frame, ref ItemSpawnStatus status)
    {
        status.Total = 0;
        foreach (var entity in frame.With<SpawnPoint>())
        {
            ref var point = ref frame.Get<SpawnPoint>(entity);
            // Three managed points get the ids 0, 1 and 2 and leave Total at 3, the bound for the
            // draw in SetNextSpawnPoint.
            if (point.SpawnPointType == SpawnPointType.Managed)
                point.ManagedItemId = status.Total++;
        }
        status.CountdownDuration = frame.GameConfig.SpawnItemSettings.StartDuration;
        status.SpawnCounter = frame.GameConfig.SpawnItemSettings.SpawnLimit;
        SetNextSpawnPoint(frame, ref status);
    }

    private static void SetNextSpawnPoint(Frame frame, ref ItemSpawnStatus status)
    {
        status.SpawnManagerState = SpawnManagerState.GettingNextItem;
        status.NextSpawnPointId = frame.Random.Next(0, status.Total);
    }

    /// <summary>The wait is the chosen point's own: what it was authored with, or was left with when it last gave an item.</summary>
    private static void CountdownManagedEntity(Frame frame, EntityRef entity, ref SpawnPoint point, ref ItemSpawnStatus status)
    {
        var settings = frame.GameConfig.SpawnItemSettings;
        point.CurrentCountdown -= frame.DeltaTime;
        // Once the limit is used up, the state stays as it is and no more managed items appear
        // until the rotation is started afresh. The list of items is then not read, so it may be
        // empty when the limit is 0.
        if (point.CurrentCountdown > 0 || status.SpawnCounter < 1)
            return;

        var item = settings.Items[frame.Random.Next(0, settings.Items.Length)];
        // With a StartDuration of 10 and a SpawnFrequency of 20, the point that gives the first
        // item waits 10 seconds at its next turn, and points that give later ones wait 20.
        Stock(frame, ref point, item, frame.PositionOf(entity), status.CountdownDuration);
        status.SpawnManagerState = SpawnManagerState.ItemActive;
        status.CountdownDuration = settings.SpawnFrequency;
        status.SpawnCounter--;
    }
}
