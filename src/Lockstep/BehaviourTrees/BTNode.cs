namespace Vorlan.Lockstep;

/// <summary>How a node has fared on this tick.</summary>
public enum BTStatus
{
    Failure,
    Success,
    Running,
}

/// <summary>
/// A node of a behaviour tree. Nodes are shared by all agents on all threads, so what one must remember goes into the agent's slots.
/// A leaf derives from this directly.
/// </summary>
public abstract class BTNode
{
    /// <summary>The first slot that a node may use as it likes; the one before says whether the node is running.</summary>
    protected const int FIRST_DATA_SLOT = 1;

    private const int RUNNING_SLOT = 0;
    private const int MAX_DEPTH = 64;

    private BTNode[] m_children = [];
    private int[] m_offsets = [];

    /// <summary>The slots of this node and all below it.</summary>
    internal int Size { get; private set; }

    protected virtual int DataSlotCount => 0;

    /// <summary>Rejects impossible values and finds the nodes below this one, once, when the tree is loaded.</summary>
    protected virtual BTNode[] Load(AssetCheck check) => [];

    /// <summary>Runs when an agent is given the tree.</summary>
    protected virtual void OnInit(BTContext context)
    {
    }

    /// <summary>Runs before the update, unless the node was left running.</summary>
    protected virtual void OnEnter(BTContext context)
    {
    }

    protected abstract BTStatus OnUpdate(BTContext context);

    protected BTStatus RunChild(BTContext context, int index) => m_children[index].Run(ChildContext(context, index));

    /// <summary>Makes the children from this one on forget that they were running.</summary>
    protected void AbortChildren(BTContext context, int first) => context.Slots[m_offsets[first]..].Clear();

    internal void LayOut(AssetCheck check, int depth)
    {
        check.That(depth < MAX_DEPTH, nameof(BTRoot.Root), "runs itself as a subtree");
        m_children = Load(check);
        m_offsets = new int[m_children.Length + 1];
        m_offsets[0] = FIRST_DATA_SLOT + DataSlotCount;
        foreach (var (index, child) in m_children.Index())
        {
            child.LayOut(check, depth + 1);
            m_offsets[index + 1] = m_offsets[index] + child.Size;
        }

        Size = m_offsets[^1];
    }

    internal void Init(BTContext context)
    {
        OnInit(context);
        for (var index = 0; index < m_children.Length; index++)
            m_children[index].Init(ChildContext(context, index));
    }

    internal BTStatus Run(BTContext context)
    {
        // What an earlier leaf set off may have cost the entity its agent, and the components that nodes rely on with it.
        if (!context.Frame.Has<BTAgent>(context.Entity))
            return BTStatus.Failure;

        if (context.Slots[RUNNING_SLOT] == 0)
            OnEnter(context);
        var status = OnUpdate(context);
        if (status == BTStatus.Running)
            context.Slots[RUNNING_SLOT] = 1;
        else
            context.Slots.Clear();
        return status;
    }

    private BTContext ChildContext(BTContext context, int index) => context.Within(m_offsets[index], m_children[index].Size);
}
