/*
 * Writes the new mode and clears the target only on request; otherwise the next mode inherits the
 * old one.
 */
namespace Quantum;

/// <summary>Puts the bot into another mode.</summary>
public sealed class BTHeroSetStateNode : BTNode
{
    public HeroBehaviourState NewState;
    public bool NullifyTarget;

    protected override BTStatus OnUpdate(BTContext context)
    {
        context.Behaviour.State = NewState;
        if (NullifyTarget)
            context.Target = EntityRef.None;
        return BTStatus.Success;
    }
}
