namespace Vorlan.Lockstep;

/// <summary>
/// A condition. With a child it is a guard, checked on every tick and aborting the child when it stops holding;
/// without one it just succeeds or fails.
/// </summary>
public abstract class BTDecorator : BTNode
{
    /// <summary>Asks for the opposite of the condition.</summary>
    public bool Not;

    public BTNode? Child;

    protected abstract bool Check(BTContext context);

    protected override BTNode[] Load(AssetCheck check) => Child is null ? [] : [Child];

    protected sealed override BTStatus OnUpdate(BTContext context) =>
        Check(context) == Not ? BTStatus.Failure : Child is null ? BTStatus.Success : RunChild(context, 0);
}
