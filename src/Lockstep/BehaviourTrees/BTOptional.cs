namespace Vorlan.Lockstep;

/// <summary>A sequence whose failure is no failure: the steps after it run either way.</summary>
public sealed class BTOptional() : BTComposite(BTStatus.Success)
{
    protected override BTStatus OnUpdate(BTContext context) =>
        base.OnUpdate(context) == BTStatus.Running ? BTStatus.Running : BTStatus.Success;
}
