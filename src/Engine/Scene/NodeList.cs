namespace Vorlan.Engine;

/// <summary>A node's children, fit for a collection initialiser.</summary>
public sealed class NodeList(Node owner) : SnapshotList<Node>
{
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(owner);
        return child;
    }

    /// <summary>Adds the tree that the component is on; one that is on no node yet gets a node of its own.</summary>
    public void Add(Component component) => Add(component.DetachedTree());

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void Add(IEnumerable<Component> components)
    {
        foreach (var component in components)
            Add(component);
    }

    internal void Move(Node child, int index)
    {
        Detach(child);
        Attach(child, Math.Clamp(index, 0, Count));
    }

    private protected override void OnChanged()
    {
        base.OnChanged();
        owner.OnChildrenChanged();
    }
}
