/*
 * Looks for nodes and components up and down the scene tree. Upward searches recurse through
 * Parent; downward ones draw on SelfAndDescendants. That walk is lazy, so a search for the first
 * match stops there.
 */
namespace Vorlan.Engine;

// Searches go depth first, start with this node and include inactive nodes. They match components and node subclasses alike.
public partial class Node
{
    public T? Get<T>() where T : class
    {
        foreach (var component in m_components?.Snapshot ?? [])
        {
            if (component is T match)
                return match;
        }

        // Components come before the node itself here, whereas GetAllInChildren yields the node
        // first.
        return this as T;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>() where T : class
    {
        foreach (var node in SelfAndDescendants())
        {
            if (node is T self)
                yield return self;
            foreach (var component in node.m_components?.Snapshot ?? [])
            {
                if (component is T match)
                    yield return match;
            }
        }
    }

    public Node? Find(string name) => SelfAndDescendants().FirstOrDefault(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            var children = node.m_children?.Snapshot ?? [];
            // The stack returns the last push first, so pushing children A, B in reverse visits A
            // and its whole branch before B.
            for (var i = children.Length - 1; i >= 0; i--)
                pending.Push(children[i]);
        }
    }
}
