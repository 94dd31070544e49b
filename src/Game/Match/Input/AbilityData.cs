using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>One of the controlled hero's abilities, as the buttons show it. Times are seconds.</summary>
public struct AbilityData(AssetRef<HeroAbility> ability)
{
    public long AssetGuid = ability.Id;
    public AssetRef<HeroAbility> AbilityRef = ability;
    public float RemainingTime;

    /// <summary>The length of the latest cooldown; 0 until there has been one.</summary>
    public float MaxTime;

    public bool IsAvailable;

    public void ReadCooldown(Frame frame, FrameList<AbilityCooldown> cooldowns)
    {
        RemainingTime = 0;
        foreach (var cooldown in cooldowns)
        {
            if (cooldown.Ability == AbilityRef)
                (MaxTime, RemainingTime) = (cooldown.MaxTime.AsFloat, cooldown.CooldownTimer.RemainingSeconds(frame).AsFloat);
        }

        IsAvailable = MaxTime == 0 || RemainingTime == 0;
    }
}
