namespace Quantum.Zelvo;

/// <summary>Where heroes and items appear in an arena.</summary>
public sealed class MapCustomDataZelvo : Asset
{
    public HeroSpawnPointData[] HeroSpawnPoints = [];
    public ItemSpawnPointData[] ItemSpawnPoints = [];

    /// <summary>The first point with the id, of whichever instance.</summary>
    public HeroSpawnPointData? GetHeroSpawnPoint(Frame frame, EntityRef entity, HeroSpawnPositionId id)
    {
        foreach (var point in HeroSpawnPoints)
        {
            if (point.PositionId == id)
                return point;
        }
        frame.Log.Error($"No spawn point found for ID [{id}] out of {HeroSpawnPoints.Length} points");
        return null;
    }

    /// <summary>Any mode may be played on any arena, so each needs the points of every layout, in each of its instances.</summary>
    public override void Check(AssetCheck check)
    {
        var instances = HeroSpawnPoints.Select(point => point.MultiRunnerInstanceId).DefaultIfEmpty().Distinct().ToList();
        foreach (var mode in check.Assets.All<GameConfig>())
        {
            foreach (var hero in mode.PlayerSpawnConfigs.Concat(mode.TrainingSpawnConfigs).SelectMany(team => team.HeroSpawnDatas))
            {
                var points = Array.FindAll(HeroSpawnPoints, point => point.PositionId == hero.SpawnPositionId);
                var isEverywhere = instances.All(instance => points.Any(point => point.MultiRunnerInstanceId == instance));
                check.That(isEverywhere, nameof(HeroSpawnPoints), $"lacks {hero.SpawnPositionId}, which the mode {mode} needs");
            }
        }
        foreach (var point in ItemSpawnPoints.Select(entry => entry.Data).Where(point => point.SpawnPointType != SpawnPointType.Managed))
        {
            check.That(point.Prototype.IsValid, nameof(ItemSpawnPoints), "has a point without a prototype");
            check.That(point.MaxCountdownDuration > 0, nameof(ItemSpawnPoints), "has a point whose maxCountdownDuration is not above 0");
        }
    }

    /// <summary>A place where a hero starts.</summary>
    public struct HeroSpawnPointData()
    {
        public FPVector3 Position;
        public FPQuaternion Rotation = FPQuaternion.Identity;
        public HeroSpawnPositionId PositionId;
        public int MultiRunnerInstanceId;
    }

    /// <summary>A place where items appear.</summary>
    public struct ItemSpawnPointData()
    {
        public FPVector3 Position;
        public FPQuaternion Rotation = FPQuaternion.Identity;
        public SpawnPoint Data;
        public int MultiRunnerInstanceId;
    }
}
