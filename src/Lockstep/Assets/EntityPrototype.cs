namespace Vorlan.Lockstep;

/// <summary>The components that an entity is created with.</summary>
public sealed class EntityPrototype : Asset
{
    public ComponentPrototype[] Components = [];

    public bool Has<T>() where T : unmanaged, IComponent => Components.TryGet<T>(out _);
}
