/*
 * Gives decorators and leaves one shared way to reach the state of the bot that a tree runs for.
 * The ref properties hand out the component in the frame itself, so assigning to Target or to a
 * field of Behaviour changes the simulation. HasTarget is the guard for TargetPosition, and
 * IsTargetBetween applies it on its own.
 */
namespace Quantum.Zelvo;

/// <summary>What the nodes of a bot's tree ask about their hero.</summary>
public static class BotContext
{
    extension(BTContext context)
    {
        public ref HeroState Hero => ref context.Frame.Get<HeroState>(context.Entity);

        public HeroConfig Config => context.Frame.ConfigOf(context.Entity);

        public ref BehaviourState Behaviour => ref context.Frame.Get<BehaviourState>(context.Entity);

        public ref Transform3D Transform => ref context.Frame.Get<Transform3D>(context.Entity);

        public FPVector3 Position => context.Frame.PositionOf(context.Entity);

        /// <summary>A hero while the bot fights, an item while it seeks one.</summary>
        public ref EntityRef Target => ref context.Frame.Get<HeroAIStateComponent>(context.Entity).TargetEntity;

        public bool HasTarget => context.Frame.Has<Transform3D>(context.Frame.TargetOf(context.Entity));

        public FPVector3 TargetPosition => context.Frame.PositionOf(context.Target);

        public Restraints Restraints => context.Frame.RestraintsOf(context.Entity);

        // Both bounds must already be squared, as they are compared with a squared distance: for a
        // range of 2 to 5, pass 4 and 25. Without a target the answer is false, whatever the
        // bounds.
        public bool IsTargetBetween(FP minSquared, FP maxSquared) =>
            context.HasTarget && FPVector3.DistanceSquared(context.Position, context.TargetPosition) is var squared
            && squared >= minSquared && squared <= maxSquared;

        /// <summary>Whether an entity is another hero, dead or alive, on the side that is meant.</summary>
        public bool IsOtherHero(EntityRef entity, AppliedTo appliedTo) =>
            entity != context.Entity
            && GameUtils.IsAppliedTo(appliedTo, context.Hero.TeamIndex, context.Frame.Get<HeroState>(entity).TeamIndex);

        public bool IsPickup(EntityRef entity, PickupType type) =>
            context.Frame.TryGet<PickupTag>(entity, out var tag) && tag.Pickup == type;

        // Offers each item of the kind to NearestEntity, measured from the bot's position. Callers
        // test IsValid on the result to learn whether there was one.
        public EntityRef NearestPickup(PickupType type)
        {
            var nearest = new NearestEntity(context.Frame, context.Position);
            foreach (var item in context.Frame.With<PickupTag, Transform3D>())
            {
                if (context.IsPickup(item, type))
                    nearest.Consider(item);
            }

            return nearest.Entity;
        }
    }
}
