namespace Quantum.Zelvo.BT;

/// <summary>Uses an ability on the target or on the bot itself. It succeeds even when a cooldown refuses the ability.</summary>
public sealed class BTHeroUseAbility : BTNode
{
    public AssetRef<HeroAbility> Ability;
    public bool TargetSelf;

    protected override BTStatus OnUpdate(BTContext context)
    {
        var frame = context.Frame;
        if (!frame.Assets.TryFind(Ability, out var ability))
        {
            frame.Log.Error($"Invalid ability reference [{Ability}]");
            return BTStatus.Failure;
        }

        var target = TargetSelf ? context.Entity : context.Target;
        if (!frame.Exists(target))
        {
            frame.Log.Error($"Could not obtain valid target [TargetSelf {TargetSelf}] [target {target}]. Ability: {ability.Name}");
            return BTStatus.Failure;
        }

        frame.Signals.OnAbilityActivate(context.Entity, target, Ability);
        return BTStatus.Success;
    }
}
