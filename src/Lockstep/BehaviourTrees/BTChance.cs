namespace Vorlan.Lockstep;

/// <summary>Holds at random, on average once in so many seconds of being asked. It gives an agent a reaction time.</summary>
public sealed class BTChance : BTDecorator
{
    public FP MeanSeconds = 1;

    protected override bool Check(BTContext context) => context.Frame.Random.Next(FP.Zero, MeanSeconds) < context.Frame.DeltaTime;
}
