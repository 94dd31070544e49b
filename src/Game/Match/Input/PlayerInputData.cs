using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>One player slot at this machine: who plays it, the gesture that they are making, and how their hero stands.</summary>
public sealed class PlayerInputData
{
    private const float LOW_HEALTH_SHARE = 0.5f;
    private const float STICK_AT_REST = 0.1f;

    public required PlayerRef PlayerRef;
    public EntityRef EntityRef;
    public required InputPlayer RewiredPlayer;

    /// <summary>When set, it plays the slot in place of the devices.</summary>
    public IPlayerInputSource? InputSource;

    public AbilityData MainAbility;
    public AbilityData ConsumableAbility;
    public AbilityData DodgeAbility;

    /// <summary>A flick has fired its dodge, and the stick has not come back since.</summary>
    public bool IsDodgedActive;

    public Vector2 SwipeStart;
    public double SwipeStartTime;
    public float PlayerHealth;
    public float PlayerMaxHealth;
    public bool AlertLowHealth;

    /// <summary>A press lasts one frame, and a frame may pass without a tick, so presses wait here for the next poll.</summary>
    public bool IsDodgePending;

    public bool IsTauntPending;

    public bool IsHealthBelowThreshold() => PlayerHealth <= LOW_HEALTH_SHARE * PlayerMaxHealth;

    public void SetHero(EntityRef entity, HeroConfig heroConfig)
    {
        EntityRef = entity;
        MainAbility = new(heroConfig.Abilities.FirstOrDefault());
        ConsumableAbility = new(heroConfig.SinlgeUseAbilities.FirstOrDefault());
        DodgeAbility = new(heroConfig.DodgeAbility);
        PlayerMaxHealth = heroConfig.Health.AsFloat;
    }

    /// <summary>A hero that lacks the components, as a fallen one does, leaves the last values standing.</summary>
    public void ReadHero(Frame frame)
    {
        if (frame.TryGet<CooldownComponent>(EntityRef, out var component))
        {
            var cooldowns = frame.ResolveList(component.Cooldowns);
            MainAbility.ReadCooldown(frame, cooldowns);
            DodgeAbility.ReadCooldown(frame, cooldowns);
        }

        if (frame.TryGet<HeroState>(EntityRef, out var hero))
        {
            PlayerHealth = hero.CurrentHealth.AsFloat;
            ConsumableAbility.IsAvailable = frame.ResolveList(hero.SingleUseAbilities).Contains(ConsumableAbility.AbilityRef);
        }
    }

    /// <summary>The direction of the dodge, once for each quick flick of the stick from rest.</summary>
    public Vector2? TrackSwipe(Vector2 stick)
    {
        if (stick.Length() < STICK_AT_REST)
        {
            (SwipeStart, SwipeStartTime, IsDodgedActive) = (stick, Time.Now, false);
            return null;
        }

        var (travel, seconds) = (stick - SwipeStart, Time.Now - SwipeStartTime);
        if (IsDodgedActive || seconds <= 0 || travel.Length() / seconds < PlayerInput.DODGE_SWIPE_SPEED_THRESHOLD)
            return null;

        IsDodgedActive = true;
        return travel.Normalized();
    }

    /// <summary>The direction of the dodge, once each time that the stick is pushed to its rim, however slowly.</summary>
    public Vector2? TrackFullTilt(Vector2 stick)
    {
        var wasAtRim = IsDodgedActive;
        IsDodgedActive = stick.Length() >= PlayerInput.DODGE_PROPORTIONAL_VALUE;
        return IsDodgedActive && !wasAtRim ? stick.Normalized() : null;
    }
}
