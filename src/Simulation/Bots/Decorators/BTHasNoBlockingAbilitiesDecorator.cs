namespace Quantum.Zelvo.BT;

/// <summary>Holds unless a wind-up roots the bot.</summary>
public sealed class BTHasNoBlockingAbilitiesDecorator : BTDecorator
{
    protected override bool Check(BTContext context) => !context.Restraints.PreventMovement;
}
