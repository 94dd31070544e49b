namespace Vorlan.Lockstep;

/// <summary>Lets a behaviour tree drive an entity, and holds what the tree remembers about it.</summary>
public struct BTAgent : IComponent
{
    public AssetRef<BTRoot> Tree;

    private ListHandle<int> Slots { get; init; }

    public static BTAgent With(AssetRef<BTRoot> tree) => new() { Tree = tree };

    public readonly void Init(Frame frame, EntityRef entity)
    {
        var root = frame.FindAsset(Tree).Root;
        var slots = frame.ResolveList(Slots);
        while (slots.Count < root.Size)
            slots.Add(0);
        frame.GetOrAddSingleton<BTGlobals>().AgentCount++;
        root.Init(new(frame, entity, slots.AsSpan()));
    }

    /// <summary>Runs the tree for one tick. An agent that was never given one fails.</summary>
    public readonly BTStatus Update(Frame frame, EntityRef entity)
    {
        var slots = frame.ResolveList(Slots);
        return slots.Count == 0 ? BTStatus.Failure : frame.FindAsset(Tree).Root.Run(new(frame, entity, slots.AsSpan()));
    }

    public readonly void Free(Frame frame)
    {
        var slots = frame.ResolveList(Slots);
        if (slots.Count > 0)
            frame.GetSingleton<BTGlobals>().AgentCount--;
        slots.Clear();
    }
}

/// <summary>What the agents of a frame have in common.</summary>
public struct BTGlobals : ISingleton
{
    /// <summary>How many agents have a tree.</summary>
    public int AgentCount;
}
