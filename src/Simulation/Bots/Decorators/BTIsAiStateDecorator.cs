namespace Quantum.Zelvo.BT;

/// <summary>Holds while the bot is in a mode.</summary>
public sealed class BTIsAiStateDecorator : BTDecorator
{
    public HeroBehaviourState State;

    protected override bool Check(BTContext context) => context.Behaviour.State == State;
}
