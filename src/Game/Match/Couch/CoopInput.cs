using Quantum;
using Vorlan.Lockstep;
using Vorlan.ML;

namespace Vorlan.Zelvo;

/// <summary>The input of everyone on the couch. The second team sees the arena from the far end, so its sticks are mirrored.</summary>
public sealed class CoopInput : PlayerInput
{
    public required CouchCoopCanvas m_canvas;

    /// <summary>One latch for all players: a stick was pushed to its rim, and none has come back since.</summary>
    private bool m_dodged;

    private RestartMatch? m_pendingRestart;
    private bool m_isRestartWanted;

    private CoopGameHUDScreen Hud => m_canvas.GameHUDScreen;

    // A restart shuts the session down, which must not happen inside the session's own poll.
    public override void OnInit(GameSession game, PlayerRef[] localPlayerRefs, ClientData clientData, RestartMatch? restartMatch)
    {
        (m_pendingRestart, m_isRestartWanted, m_dodged) = (restartMatch, false, false);
        CreateSlots(game, localPlayerRefs, clientData, () => m_isRestartWanted = true);
    }

    public override void PlayAbility(int player)
    {
        base.PlayAbility(player);
        Hud.TriggerAbilityCooldown(player);
    }

    public override void PlayConsumable(int player)
    {
        base.PlayConsumable(player);
        Hud.TriggerConsumableCooldown(player);
    }

    protected override Input ReadDevices(int slot, Vector2 move)
    {
        var data = m_playerInputs[slot];
        var swipe = TrackExceedDodgeDirection(data.RewiredPlayer, move);
        var dodge = CheckDirectionalDodge(data.RewiredPlayer, slot) ?? (data.IsDodgePending ? move : swipe);
        if (dodge is not null)
            Hud.TriggerDodgeCooldown(slot);
        return CreateInput(move, dodge?.Normalized(), data.IsTauntPending);
    }

    protected override void OnLateUpdate()
    {
        if (!m_isRestartWanted || m_pendingRestart is not { } restart)
            return;

        m_pendingRestart = null;
        restart();
    }

    /// <summary>A swipe to the rim dodges backwards, away from where it points.</summary>
    private Vector2? TrackExceedDodgeDirection(InputPlayer player, Vector2 stick)
    {
        if (!RewiredInputSource.CanControllerDodgeWithMovement(player.LastActiveController))
            return null;

        var wasAtRim = m_dodged;
        m_dodged = stick.Length() >= DODGE_PROPORTIONAL_VALUE;
        return m_dodged && !wasAtRim ? -stick : null;
    }

    private Vector2? CheckDirectionalDodge(InputPlayer player, int slot)
    {
        var stick = Mirrored(slot, player.Axes(Controls.DODGE_HORIZONTAL, Controls.DODGE_VERTICAL));
        return stick.Length() >= DIRECTIONAL_DODGE_DEADZONE ? stick : null;
    }
}
