/*
 * Declares the signals of a hero's life, from spawning and possession to damage, statuses and
 * death, with a method on FrameSignals to raise each. Simulation code calls the raising method,
 * which finds the handlers of the matching interface and calls them in turn with the frame put in
 * front. Nothing is queued: the handlers have finished when the call returns. Where a HeroState is
 * passed, it goes by reference, so the handlers and the caller work on one value.
 */
namespace Quantum;

/// <summary>A hero has been created; the index counts through all teams.</summary>
public interface ISignalOnHeroSpawned : ISignal
{
    /// <summary>
    /// The caller supplies the index, as nothing here counts heroes.
    /// </summary>
    void OnHeroSpawned(Frame frame, int heroIndex, EntityRef entity, ref HeroState heroState);
}

/// <summary>A hero's stats are to be taken from its definition again.</summary>
public interface ISignalOnRecalculateBaseStats : ISignal
{
    /// <summary>
    /// HeroStatsSystem answers this by writing both the base stats and the current stats from the
    /// hero's config.
    /// </summary>
    void OnRecalculateBaseStats(Frame frame, EntityRef entityRef);
}

/// <summary>A player takes a hero over.</summary>
public interface ISignalOnHeroPossess : ISignal
{
    void OnHeroPossess(Frame frame, PlayerRef player, EntityRef entity, ref HeroState heroState);
}

/// <summary>A hero goes back to its bot.</summary>
public interface ISignalOnHeroUnPossess : ISignal
{
    /// <summary>
    /// Unlike OnHeroPossess this names no player, so a handler that needs the one who leaves must
    /// learn it elsewhere.
    /// </summary>
    void OnHeroUnPossess(Frame frame, EntityRef entity, ref HeroState heroState);
}

/// <summary>A player's hero is to face in a direction at once.</summary>
public interface ISignalOnLookAtTarget : ISignal
{
    void OnLookAtTarget(Frame frame, EntityRef entity, FPVector3 direction);
}

/// <summary>A hero is struck at close quarters.</summary>
public interface ISignalOnHeroAttackHeroMelee : ISignal
{
    /// <summary>
    /// No attacker is passed: a handler learns who was struck and for how much, but not by whom.
    /// </summary>
    void OnHeroAttackHeroMelee(Frame frame, EntityRef targetEntity, FP damage);
}

/// <summary>A hero is hit, for this much before its damage reduction.</summary>
public interface ISignalOnHeroDamageTaken : ISignal
{
    /// <summary>
    /// The source comes before the target here. A handler that wants the loss after reduction must
    /// apply the reduction itself.
    /// </summary>
    void OnHeroDamageTaken(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, FP damage, AbilityType abilityType, DamageType damageType);
}

/// <summary>A hero is knocked out.</summary>
public interface ISignalOnHeroDeath : ISignal
{
    /// <summary>
    /// The dead hero comes first and the source second, the reverse of OnHeroDamageTaken. Both are
    /// EntityRef, so swapped arguments would still compile.
    /// </summary>
    void OnHeroDeath(Frame frame, EntityRef deadEntity, EntityRef sourceEntity);
}

/// <summary>A hero comes under a status.</summary>
public interface ISignalOnStatusAdded : ISignal
{
    /// <summary>
    /// The duration is told here alone; OnStatusExpired names just the hero and the status.
    /// </summary>
    void OnStatusAdded(Frame frame, EntityRef targetEntity, StatusType statusType, FP duration);
}

/// <summary>A hero's status has run out.</summary>
public interface ISignalOnStatusExpired : ISignal
{
    void OnStatusExpired(Frame frame, EntityRef targetEntity, StatusType statusType);
}

/// <summary>Raises the signals of what befalls a hero.</summary>
public static class HeroSignals
{
    extension(FrameSignals signals)
    {
        public void OnHeroSpawned(int heroIndex, EntityRef entity, ref HeroState heroState)
        {
            // A handler that writes to heroState changes what the handlers after it receive, so
            // their order can matter.
            foreach (var handler in signals.Handlers<ISignalOnHeroSpawned>())
                handler.OnHeroSpawned(signals.Frame, heroIndex, entity, ref heroState);
        }

        public void OnRecalculateBaseStats(EntityRef entityRef)
        {
            // The handlers run before this returns, so a caller can read the stats they wrote
            // straight afterwards.
            foreach (var handler in signals.Handlers<ISignalOnRecalculateBaseStats>())
                handler.OnRecalculateBaseStats(signals.Frame, entityRef);
        }

        public void OnHeroPossess(PlayerRef player, EntityRef entity, ref HeroState heroState)
        {
            foreach (var handler in signals.Handlers<ISignalOnHeroPossess>())
                handler.OnHeroPossess(signals.Frame, player, entity, ref heroState);
        }

        public void OnHeroUnPossess(EntityRef entity, ref HeroState heroState)
        {
            foreach (var handler in signals.Handlers<ISignalOnHeroUnPossess>())
                handler.OnHeroUnPossess(signals.Frame, entity, ref heroState);
        }

        public void OnLookAtTarget(EntityRef entity, FPVector3 direction)
        {
            foreach (var handler in signals.Handlers<ISignalOnLookAtTarget>())
                handler.OnLookAtTarget(signals.Frame, entity, direction);
        }

        public void OnHeroAttackHeroMelee(EntityRef targetEntity, FP damage)
        {
            foreach (var handler in signals.Handlers<ISignalOnHeroAttackHeroMelee>())
                handler.OnHeroAttackHeroMelee(signals.Frame, targetEntity, damage);
        }

        public void OnHeroDamageTaken(
            EntityRef sourceEntity, EntityRef targetEntity, FP damage, AbilityType abilityType, DamageType damageType)
        {
            foreach (var handler in signals.Handlers<ISignalOnHeroDamageTaken>())
                handler.OnHeroDamageTaken(signals.Frame, sourceEntity, targetEntity, damage, abilityType, damageType);
        }

        public void OnHeroDeath(EntityRef deadEntity, EntityRef sourceEntity)
        {
            foreach (var handler in signals.Handlers<ISignalOnHeroDeath>())
                handler.OnHeroDeath(signals.Frame, deadEntity, sourceEntity);
        }

        public void OnStatusAdded(EntityRef targetEntity, StatusType statusType, FP duration)
        {
            foreach (var handler in signals.Handlers<ISignalOnStatusAdded>())
                handler.OnStatusAdded(signals.Frame, targetEntity, statusType, duration);
        }

        public void OnStatusExpired(EntityRef targetEntity, StatusType statusType)
        {
            foreach (var handler in signals.Handlers<ISignalOnStatusExpired>())
                handler.OnStatusExpired(signals.Frame, targetEntity, statusType);
        }
    }
}
