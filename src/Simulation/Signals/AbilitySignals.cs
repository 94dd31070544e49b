/*
 * Declares the signals of abilities, effect areas and telegraphs, with a method on FrameSignals to
 * raise each of them. A raising method asks for the handlers of its interface and calls them one
 * by one, adding the frame from the signals. The handlers run inside the call, so their work is
 * done when it returns, and with no handlers nothing happens.
 */
namespace Quantum;

/// <summary>Someone uses an ability. Either party may be missing.</summary>
public interface ISignalOnAbilityActivate : ISignal
{
    /// <summary>
    /// Since either entity may be missing, a handler must check the one it needs before reading its
    /// components.
    /// </summary>
    void OnAbilityActivate(Frame frame, EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset);
}

/// <summary>Someone uses an ability whose dash goes opposite to the direction.</summary>
public interface ISignalOnDodgeAbilityActivate : ISignal
{
    /// <summary>
    /// The direction is handed on as it comes. Nothing here normalises it, so the caller must.
    /// </summary>
    void OnDodgeAbilityActivate(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset, FPVector3 normalizedDirection);
}

/// <summary>An area ends.</summary>
public interface ISignalOnDestroyEffectArea : ISignal
{
    /// <summary>
    /// The area comes by reference, so a handler reads and writes the caller's own value.
    /// </summary>
    void OnDestroyEffectArea(Frame frame, EntityRef entity, ref EffectArea effectArea);
}

/// <summary>An attack is announced.</summary>
public interface ISignalOnSpawnTelegraph : ISignal
{
    void OnSpawnTelegraph(Frame frame, TelegraphData telegraphData);
}

/// <summary>What an entity has announced will not happen.</summary>
public interface ISignalEndTelegraphsForEntity : ISignal
{
    void EndTelegraphsForEntity(Frame frame, EntityRef entityRef);
}

/// <summary>Raises the signals of abilities and of what they leave behind.</summary>
public static class AbilitySignals
{
    extension(FrameSignals signals)
    {
        public void OnAbilityActivate(EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset)
        {
            foreach (var handler in signals.Handlers<ISignalOnAbilityActivate>())
                handler.OnAbilityActivate(signals.Frame, sourceEntity, targetEntity, abilityAsset);
        }

        public void OnDodgeAbilityActivate(
            EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset, FPVector3 normalizedDirection)
        {
            foreach (var handler in signals.Handlers<ISignalOnDodgeAbilityActivate>())
                handler.OnDodgeAbilityActivate(signals.Frame, sourceEntity, targetEntity, abilityAsset, normalizedDirection);
        }

        public void OnDestroyEffectArea(EntityRef entity, ref EffectArea effectArea)
        {
            // The handlers share one area: what the first changes, the next one sees.
            foreach (var handler in signals.Handlers<ISignalOnDestroyEffectArea>())
                handler.OnDestroyEffectArea(signals.Frame, entity, ref effectArea);
        }

        public void OnSpawnTelegraph(TelegraphData telegraphData)
        {
            foreach (var handler in signals.Handlers<ISignalOnSpawnTelegraph>())
                handler.OnSpawnTelegraph(signals.Frame, telegraphData);
        }

        public void EndTelegraphsForEntity(EntityRef entityRef)
        {
            foreach (var handler in signals.Handlers<ISignalEndTelegraphsForEntity>())
                handler.EndTelegraphsForEntity(signals.Frame, entityRef);
        }
    }
}
