/*
 * Finds the item nearest to the bot, then looks for any hero of the chosen side that is nearer to
 * that same item.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Holds when another hero would win the race to the nearest item of a kind.</summary>
public sealed class BTIsAnotherHeroCloserToPickupDecorator : BTDecorator
{
    public PickupType PickupType;
    public AppliedTo AppliedTo;

    protected override bool Check(BTContext context)
    {
        if (context.NearestPickup(PickupType) is not { IsValid: true } item)
            return false;

        var frame = context.Frame;
        var place = frame.PositionOf(item);
        var ownDistance = FPVector3.Distance(context.Position, place);
        foreach (var hero in frame.With<HeroState, Transform3D>())
        {
            // The strict comparison means a tie does not count as losing, and dead heroes are
            // compared as well.
            if (context.IsOtherHero(hero, AppliedTo) && FPVector3.Distance(frame.PositionOf(hero), place) < ownDistance)
                return true;
        }

        return false;
    }
}
