/*
 * Throws dice for a dodge and signals it, reporting success whether or not one happened.
 */
namespace Quantum.Zelvo;

/// <summary>Dodges in a random direction at random times. Always succeeds.</summary>
public sealed class BTHeroDashNode : BTNode
{
    public FP MinMaxDirection = 1;

    protected override BTStatus OnUpdate(BTContext context)
    {
        var frame = context.Frame;
        var config = frame.GameConfig;
        // The order matters: while dashing is not allowed, the timer neither counts down nor
        // rewinds, and the chance is rolled only once it has run out.
        if (MayDash(context) && BotDice.RunsOut(frame, ref context.Behaviour.DashTimer, config.MinDashTimer, config.MaxDashTimer)
            && BotDice.Rolls(frame, config.DashChance))
        {
            // Normalizing leaves only the direction: a roll of x 1 and z 1 becomes about 0.71
            // each.
            var x = BotDice.Between(frame, -MinMaxDirection, MinMaxDirection);
            var z = BotDice.Between(frame, -MinMaxDirection, MinMaxDirection);
            var direction = new FPVector3(x, 0, z).Normalized;
            frame.Signals.OnDodgeAbilityActivate(context.Entity, context.Target, context.Config.DodgeAbility, direction);
        }

        return BTStatus.Success;
    }

    private static bool MayDash(BTContext context) =>
        context.Frame.GlobalState.GameState == GameState.Battle
        && context.Restraints is { LockAnimation: false, PreventMovement: false }
        && !context.Frame.IsInMotionState(context.Entity);
}
