namespace Vorlan.Lockstep;

/// <summary>The prototype that an entity was created from, by which the client picks its view.</summary>
public struct PrototypeLink : IComponent
{
    public AssetRef<EntityPrototype> Prototype;
}
