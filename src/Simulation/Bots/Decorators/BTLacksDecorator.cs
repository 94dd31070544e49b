/*
 * The generic base class does the whole test, and each sealed class only picks the component.
 * Presence alone decides, so a component counts as the state whatever its fields hold.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Holds while the bot is not in the state that a component marks.</summary>
public abstract class BTLacksDecorator<TState> : BTDecorator where TState : unmanaged, IComponent
{
    protected override bool Check(BTContext context) => !context.Frame.Has<TState>(context.Entity);
}

public sealed class BTIsNotInDodgeStateDecorator : BTLacksDecorator<DodgeComponent>;

public sealed class BTIsNotInLeapStateDecorator : BTLacksDecorator<HeroLeapState>;

public sealed class BTIsNotInPhysicsStateDecorator : BTLacksDecorator<HeroPhysicsState>;

public sealed class BTIsNotInPullStateDecorator : BTLacksDecorator<HeroPullState>;

public sealed class BTIsNotStunnedDecorator : BTLacksDecorator<HeroStunnedState>;
