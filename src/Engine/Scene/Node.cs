namespace Vorlan.Engine;

/// <summary>
/// A place in the scene tree that carries components. A new node is inert, so a whole tree can be declared and wired first;
/// it comes alive when it joins a scene.
/// </summary>
public partial class Node : SceneObject
{
    private bool m_active = true;
    private bool m_isSceneRoot;
    private NodeList? m_children;
    private ComponentList? m_components;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>0 to 31. Cameras and casts choose layers by bit mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public NodeList Children => m_children ??= new NodeList(this);

    public ComponentList Components => m_components ??= new ComponentList(this);

    /// <summary>This node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get => m_active;
        set
        {
            m_active = value;
            RefreshActivity();
        }
    }

    /// <summary>In a scene, with this node and all its ancestors active.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.Children.IndexOf(this) ?? 0;
        set => Parent?.Children.Move(this, value);
    }

    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"[{Name}] cannot be its own descendant");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent?.Children.Detach(this);
        Parent = parent;
        parent.Children.Attach(this);
        InvalidateWorldPose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    public void KeepAcrossScenes()
    {
        if (Root != Scenes.Persistent)
            SetParent(Scenes.Persistent, keepWorldPose: true);
    }

    public void DestroyChildren()
    {
        foreach (var child in Children.Snapshot)
            child.Destroy();
    }

    public void SetLayerRecursively(int layer)
    {
        foreach (var node in SelfAndDescendants())
            node.Layer = layer;
    }

    public override string ToString() => Name;

    /// <summary>Called when <see cref="IsActiveInScene"/> has changed.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    /// <summary>Called when a child was added, removed or moved.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal static Node CreateSceneRoot(string name) => new(name) { m_isSceneRoot = true, IsActiveInScene = true };

    private protected sealed override void TearDown()
    {
        RefreshActivity();
        foreach (var component in Components.Snapshot)
            component.Destroy();
        DestroyChildren();
        OnDestroyed();
        Parent?.Children.Detach(this);
    }

    // The whole branch changes before any hook runs, so that a hook sees the tree as it now is.
    private void RefreshActivity()
    {
        if (UpdateActivityFlags())
            NotifyComponents();
    }

    private bool UpdateActivityFlags()
    {
        var active = m_active && !IsDestroyed && (m_isSceneRoot || Parent is { IsActiveInScene: true });
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        OnActivityChanged();
        foreach (var child in m_children?.Snapshot ?? [])
            child.UpdateActivityFlags();
        return true;
    }

    private void NotifyComponents()
    {
        foreach (var component in m_components?.Snapshot ?? [])
            component.RefreshActivity();
        foreach (var child in m_children?.Snapshot ?? [])
            child.NotifyComponents();
    }
}
