namespace Vorlan.Engine;

/// <summary>
/// Behaviour on a node. The hooks run in the order in which they are declared here; one that throws is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? m_node;
    private bool m_enabled = true;
    private bool m_isCreated;

    public Node Node
    {
        get => m_node ?? throw new InvalidOperationException($"[{GetType().Name}] is on no node");
        internal set =>
            m_node = m_node is null ? value : throw new InvalidOperationException($"[{GetType().Name}] is on [{m_node}] already");
    }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lower runs earlier; equals run in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; set; }

    /// <summary>Once, when the node first becomes active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update, when everything that came with this component has been created.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>After every update, wait and tween of the frame.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal Node DetachedTree() => (m_node ?? this.On(new Node(GetType().Name)).Node).Root;

    internal void RefreshActivity()
    {
        if (!m_isCreated && !IsDestroyed && m_node is { IsActiveInScene: true })
        {
            m_isCreated = true;
            Run(static component => component.OnCreate());
        }

        var running = m_enabled && !IsDestroyed && m_node is { IsActiveInScene: true };
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            FrameLoop.Add(this);
            Run(static component => component.OnEnable());
        }
        else
        {
            FrameLoop.Remove(this);
            Run(static component => component.OnDisable());
        }
    }

    internal void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private protected sealed override void TearDown()
    {
        RefreshActivity();
        if (m_isCreated)
            Run(static component => component.OnDestroy());
        m_node?.Components.Detach(this);
    }
}
