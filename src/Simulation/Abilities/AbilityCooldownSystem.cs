/*
 * Removes run-out entries from each hero's cooldown list, which is what makes an ability usable
 * again. The timers are not paused for a helpless hero; only the removal waits.
 */
namespace Quantum.Zelvo;

/// <summary>Retires expired cooldowns: only in battle, and not while their hero is helpless.</summary>
public sealed class AbilityCooldownSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        if (frame.GlobalState.GameState != GameState.Battle)
            return;
        foreach (var hero in frame.With<CooldownComponent>())
        {
            if (!frame.Has<HeroPhysicsState>(hero) && !frame.Has<HeroStunnedState>(hero))
                RetireExpired(frame, frame.ResolveList(frame.Get<CooldownComponent>(hero).Cooldowns));
        }
    }

    private static void RetireExpired(Frame frame, FrameList<AbilityCooldown> cooldowns)
    {
        // Runs backwards because RemoveAt shifts the later entries down, and a forward loop would
        // skip one.
        for (var index = cooldowns.Count - 1; index >= 0; index--)
        {
            if (cooldowns[index].CooldownTimer.HasExpired(frame))
                cooldowns.RemoveAt(index);
        }
    }
}
