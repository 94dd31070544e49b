namespace Quantum.Zelvo.BT;

/// <summary>Asks whether another bot is already on its way to an item of a kind.</summary>
public sealed class BTIsOtherBotTargetingPickup : BTDecorator
{
    public PickupType PickupType;
    public AppliedTo AppliedTo;

    /// <summary>The answer for which the decorator holds.</summary>
    public PreferredOutcome PreferredOutcome;

    protected override bool Check(BTContext context) => PreferredOutcome switch
    {
        PreferredOutcome.True => IsAnotherSeeking(context),
        PreferredOutcome.False => !IsAnotherSeeking(context),
        _ => throw new InvalidOperationException($"Unhandled outcome: {PreferredOutcome}"),
    };

    private bool IsAnotherSeeking(BTContext context)
    {
        var frame = context.Frame;
        foreach (var bot in frame.With<HeroState, BehaviourState>())
        {
            if (context.IsOtherHero(bot, AppliedTo) && frame.Get<BehaviourState>(bot).State == HeroBehaviourState.SeekPickup
                && context.IsPickup(frame.TargetOf(bot), PickupType))
                return true;
        }

        return false;
    }
}
