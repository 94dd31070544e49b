/*
 * Runs two timers for each bot that is in AttackTarget during the battle. BotDice.RunsOut counts
 * each one down and rewinds it to a random length. The first timer changes the mode, while the
 * second may replace the target. In any other mode or match state both stand still here.
 */
namespace Quantum.Zelvo;

/// <summary>Now and then makes a fighting bot think of items, or turn on the weakest enemy.</summary>
public sealed class BehaviourStateIteratorSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        if (frame.GlobalState.GameState != GameState.Battle)
            return;

        foreach (var bot in frame.With<BehaviourState, HeroState, HeroAIStateComponent>())
        {
            ref var behaviour = ref frame.Get<BehaviourState>(bot);
            if (behaviour.State != HeroBehaviourState.AttackTarget)
                continue;
            CountDownToPickupCheck(frame, ref behaviour);
            // Runs even if the call above has just changed the mode, so a bot can leave
            // AttackTarget and get a new target in one update.
            CountDownToTargetChange(frame, bot, ref behaviour);
        }
    }

    private static void CountDownToPickupCheck(Frame frame, ref BehaviourState behaviour)
    {
        if (BotDice.RunsOut(frame, ref behaviour.CheckPickupTimer, frame.GameConfig.AiMinPickupTimer, frame.GameConfig.AIMaxPickupTimer))
            behaviour.State = HeroBehaviourState.CheckNeedPickup;
    }

    private static void CountDownToTargetChange(Frame frame, EntityRef bot, ref BehaviourState behaviour)
    {
        var config = frame.GameConfig;
        // The chance is rolled only in the update in which the timer runs out. A failed roll, or
        // no living enemy, leaves the old target in place until the next round.
        if (BotDice.RunsOut(frame, ref behaviour.TargetChangeTimer, config.AITargetChangeMinTime, config.AITargetChangeMaxTime)
            && BotDice.Rolls(frame, config.AIChangeTargetChance)
            && WeakestEnemy(frame, frame.Get<HeroState>(bot).TeamIndex) is { IsValid: true } weakest)
            frame.Get<HeroAIStateComponent>(bot).TargetEntity = weakest;
    }

    private static EntityRef WeakestEnemy(Frame frame, int team)
    {
        var (weakest, leastHealth) = (EntityRef.None, FP.MaxValue);
        foreach (var hero in frame.With<HeroState>())
        {
            var health = frame.Get<HeroState>(hero).CurrentHealth;
            // The strict comparison keeps the first of equals: of healths 40, 25 and 25, the
            // second hero is returned.
            if (health < leastHealth && GameUtils.IsLivingOpponent(frame, hero, team))
                (weakest, leastHealth) = (hero, health);
        }

        return weakest;
    }
}
