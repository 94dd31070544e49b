/*
 * While the runtime config asks for replay inputs, rewrites on each tick the ReplayInputBuffer of
 * the heroes that carry both it and HeroPlayerControlledState. Update picks the hero and its
 * player, and Capture builds the value from that player's input and command.
 */
namespace Quantum.Zelvo;

/// <summary>Notes on each hero what its player pressed. It must run before the command that spends a consumable.</summary>
public sealed class ReplayInputCaptureSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        if (!frame.RuntimeConfig.UseReplayInputs)
            return;
        foreach (var hero in frame.With<HeroPlayerControlledState, ReplayInputBuffer>())
        {
            var player = frame.Get<HeroPlayerControlledState>(hero).Player;
            // The whole buffer is replaced, so no press outlives its tick, and a hero whose player
            // is absent reads as idle.
            frame.Get<ReplayInputBuffer>(hero) = frame.HasPlayer(player) ? Capture(frame, hero, player) : default;
        }
    }

    private static ReplayInputBuffer Capture(Frame frame, EntityRef hero, PlayerRef player)
    {
        var input = frame.GetInput<Input>(player);
        var buffer = new ReplayInputBuffer
        {
            MovementDirection = new(input.Horizontal, input.Vertical),
            DodgeButtonPressed = input.Dodge.IsDown,
            TauntButtonPressed = input.Taunt.IsDown,
        };
        // Abilities arrive as commands, not as buttons. Without such a command, or without a
        // HeroState, both flags stay false.
        if (frame.GetPlayerCommand(player) is CommandUseAbility use && frame.TryGet<HeroState>(hero, out var state))
        {
            buffer.AbilityButtonPressed = frame.ResolveList(state.Abilities).Contains(use.Ability);
            buffer.ConsumableButtonPressed = frame.ResolveList(state.SingleUseAbilities).Contains(use.Ability);
        }
        return buffer;
    }
}
