namespace Vorlan.Engine;

/// <summary>A node's components, fit for a collection initialiser.</summary>
public sealed class ComponentList(Node owner) : SnapshotList<Component>
{
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(owner.IsDestroyed, owner);
        component.Node = owner;
        Attach(component);
        component.RefreshActivity();
        return component;
    }
}
