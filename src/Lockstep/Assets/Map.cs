namespace Vorlan.Lockstep;

/// <summary>An arena: the entities that a match starts with, and the game's own data about it.</summary>
public sealed class Map : Asset
{
    public MapEntity[] Entities = [];
    public AssetRef<Asset> UserAsset;

    /// <summary>Where walkers may go; a map without one has no bounds and no path finding.</summary>
    public NavMesh? NavMesh;

    /// <summary>Map entities are the first of a match, so their references are known in advance and can be authored.</summary>
    public static EntityRef EntityAt(int index) => new(index + 1, 1);

    public NavMesh GetNavMesh(string name) =>
        NavMesh?.Name == name ? NavMesh : throw new KeyNotFoundException($"The map {Name} has no navigation mesh named '{name}'.");

    public override void Check(AssetCheck check) => NavMesh?.Bake(Entities, check);

    internal void CreateEntities(Frame frame)
    {
        foreach (var _ in Entities)
            frame.Create();
        foreach (var (index, entity) in Entities.Index())
            frame.Populate(EntityAt(index), entity.Components);
    }
}

/// <summary>One entity of a map. Its name is how others of the map refer to it, and how scenery finds it.</summary>
public sealed class MapEntity
{
    public string Name = "";
    public ComponentPrototype[] Components = [];
}
