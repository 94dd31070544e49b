namespace Vorlan.Lockstep;

/// <summary>Runs its children in order for as long as they give the status that it goes on with.</summary>
public abstract class BTComposite(BTStatus goesOnWith) : BTNode
{
    private const int RUNNING_CHILD_SLOT = FIRST_DATA_SLOT;

    /// <summary>Start from the first child on every tick, so that an earlier child can take over from one that is running.</summary>
    public bool Reactive;

    public BTNode[] Children = [];

    protected override int DataSlotCount => 1;

    protected override BTNode[] Load(AssetCheck check)
    {
        check.That(Children.Length > 0, nameof(Children), "must not be empty");
        return Children;
    }

    protected override BTStatus OnUpdate(BTContext context)
    {
        for (var index = Reactive ? 0 : context.Slots[RUNNING_CHILD_SLOT]; index < Children.Length; index++)
        {
            var status = RunChild(context, index);
            if (status == goesOnWith)
                continue;
            AbortChildren(context, index + 1);
            context.Slots[RUNNING_CHILD_SLOT] = index;
            return status;
        }

        return goesOnWith;
    }
}

/// <summary>Tries its children until one does not fail.</summary>
public sealed class BTSelector() : BTComposite(BTStatus.Failure);

/// <summary>Runs its children until one does not succeed.</summary>
public sealed class BTSequence() : BTComposite(BTStatus.Success);
