namespace Quantum.Zelvo.BT;

/// <summary>Runs another tree as a subtree. Whether it is running is kept in the agent's slots, like the rest of its memory.</summary>
public sealed class BTRunChildBT : BTNode
{
    public required AssetRef<BTRoot> ChildTree;

    protected override BTNode[] Load(AssetCheck check)
    {
        check.That(check.Assets.TryFind(ChildTree, out var tree), nameof(ChildTree), "must name a behaviour tree");
        return [tree!.Root];
    }

    protected override BTStatus OnUpdate(BTContext context) => RunChild(context, 0);
}
