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
