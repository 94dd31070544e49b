namespace Quantum.Zelvo;

public sealed partial class AbilitySystem
{
    /// <summary>An entry blocks its ability for as long as it is in the list, even after its timer has run out.</summary>
    public static bool AbilityIsStillInCooldown(AssetRef<HeroAbility> ability, FrameList<AbilityCooldown> cooldowns)
    {
        foreach (ref var cooldown in cooldowns)
        {
            if (cooldown.Ability == ability)
                return true;
        }

        return false;
    }
}
