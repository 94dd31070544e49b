namespace Quantum.Zelvo;

/// <summary>What keeps a hero from acting, and how it gets its legs back.</summary>
public static class HeroMotion
{
    extension(Frame frame)
    {
        /// <summary>Whether the hero is dashing, stunned, thrown or leaping, and so obeys neither player nor bot.</summary>
        public bool IsInMotionState(EntityRef hero) => frame.Has<DodgeComponent>(hero) || frame.IsOffItsFeet(hero);

        public bool IsCoolingDown(EntityRef hero, AssetRef<HeroAbility> ability) =>
            frame.TryGet<CooldownComponent>(hero, out var cooldown)
            && AbilitySystem.AbilityIsStillInCooldown(ability, frame.ResolveList(cooldown.Cooldowns));

        public Restraints RestraintsOf(EntityRef hero)
        {
            var restraints = default(Restraints);
            if (!frame.TryGet<HeroDelayedAbilities>(hero, out var delayed))
                return restraints;

            foreach (ref var pending in frame.ResolveList(delayed.PendingAbilities))
            {
                restraints = new(
                    restraints.PreventMovement || pending.PreventMovement,
                    restraints.PreventRotation || pending.PreventRotation,
                    restraints.PreventBasicAttack || pending.PreventBasicAttack,
                    restraints.LockAnimation || pending.LockAnimation);
            }

            return restraints;
        }

        /// <summary>Switches a player's controller on, unless the hero is dead or another state still holds it.</summary>
        public void ResumeController(EntityRef hero)
        {
            if (frame.Has<CharacterController>(hero) && frame.IsLivingHero(hero) && !frame.IsOffItsFeet(hero))
                frame.Get<CharacterController>(hero).IsActive = true;
        }

        /// <summary>Makes a bot stand where it is until its tree names a new goal.</summary>
        public void ResetBotPath(EntityRef hero)
        {
            if (frame.Has<NavMeshPathfinder>(hero))
                frame.Get<NavMeshPathfinder>(hero).SetTarget(frame.PositionOf(hero));
        }

        /// <summary>Hands the hero back to whoever steers it.</summary>
        public void ResumeControl(EntityRef hero)
        {
            if (frame.Has<CharacterController>(hero))
                frame.ResumeController(hero);
            else
                frame.ResetBotPath(hero);
        }

        private bool IsOffItsFeet(EntityRef hero) =>
            frame.Has<HeroStunnedState>(hero) || frame.Has<HeroPhysicsState>(hero) || frame.Has<HeroLeapState>(hero);
    }
}

/// <summary>What the abilities that a hero is winding up forbid, taken together.</summary>
public readonly record struct Restraints(bool PreventMovement, bool PreventRotation, bool PreventBasicAttack, bool LockAnimation);
