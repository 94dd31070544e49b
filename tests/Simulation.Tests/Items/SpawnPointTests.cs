/*
 * Checks on a running match that spawn points keep their stock of pickups and that moving
 * obstacles keep walking their route. Both tests drive a LocalMatch and read the entities straight
 * from its frame. The stocking test needs the bots off, so that only the test itself removes
 * pickups.
 */
namespace Quantum.Tests;

public sealed class SpawnPointTests
{
    [Fact]
    public void SinglePointsRestockForEverAndManagedOnesUpToTheLimit()
    {
        var match = new LocalMatch().Load().StartBattle().WithoutBots();
        var frame = match.Frame;
        var points = frame.With<SpawnPoint, InstanceId>().ToList().ToLookup(point => frame.Get<SpawnPoint>(point).SpawnPointType);
        match.PlayFor(60);
        // The one pickup beyond those of the single points comes from the managed points.
        Assert.Equal(points[SpawnPointType.SingleEntity].Count() + 1, frame.With<PickupTag>().Count());

        var managedItems = 0;
        for (var round = 0; round < 8; round++)
        {
            Assert.All(points[SpawnPointType.SingleEntity], point => Assert.True(IsStocked(point)));
            // Counted before the pickups are destroyed, because a point is stocked only while its
            // CurrentEntity exists. The sum over the eight rounds is what must equal SpawnLimit.
            managedItems += points[SpawnPointType.Managed].Count(IsStocked);
            frame.With<PickupTag>().ToList().ForEach(frame.Destroy);
            match.PlayFor(40);
        }
        Assert.Equal(frame.GameConfig.SpawnItemSettings.SpawnLimit, managedItems);

        bool IsStocked(EntityRef point) => frame.Exists(frame.Get<SpawnPoint>(point).CurrentEntity);
    }

    [Fact]
    public void ObstaclesPatrolTheirWayPointsEvenBeforeTheBattle()
    {
        var match = new LocalMatch(arena: "TempleCourtyard");
        var obstacle = match.Frame.With<MovingObject>().ToList()[0];

        match.PlayUntil(() => match.Frame.Get<MovingObject>(obstacle).WaypointRef == 1);
        var turningPoint = match.Frame.PositionOf(obstacle);
        match.PlayUntil(() => match.Frame.Get<MovingObject>(obstacle).WaypointRef == 0);

        Assert.True(FPVector3.Distance(turningPoint, match.Frame.PositionOf(obstacle)) > 2);
    }
}
