using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>A person's devices and on-screen buttons as the input source of a slot.</summary>
public sealed class RewiredInputSource : Component, IPlayerInputSource
{
    private InputPlayer m_player = null!;

    public Vector2 MoveDirection => m_player.Axes(Controls.MOVE_HORIZONTAL, Controls.MOVE_VERTICAL);

    public Vector2 DirectionalDodge => m_player.Axes(Controls.DODGE_HORIZONTAL, Controls.DODGE_VERTICAL);

    public bool UseAbility => UseUIAbility || m_player.WasPressed(Controls.ABILITY);

    public bool UseConsumable => UseUIConsumable || m_player.WasPressed(Controls.CONSUMABLE);

    /// <summary>Ticks ask for this, and a frame may pass without one. The input acts on it once, however long it is held.</summary>
    public bool UseDodge => m_player.WasPressed(Controls.DODGE) || m_player.IsHeld(Controls.DODGE);

    public bool UseTaunt => m_player.WasPressed(Controls.TAUNT) || m_player.IsHeld(Controls.TAUNT);

    public bool ToggleAI => m_player.WasPressed(Controls.TOGGLE_AI);

    public bool UseUIAbility { get; set; }

    public bool UseUIConsumable { get; set; }

    public bool CanDodgeWithMovement => CanControllerDodgeWithMovement(m_player.LastActiveController);

    /// <summary>Only the on-screen stick dodges by a flick: on keys every step would be one.</summary>
    public static bool CanControllerDodgeWithMovement(ControllerType? controller) => controller is ControllerType.Custom;

    public void OnInit(int playerInputIndex, PlayerInput playerInput, ClientData clientData)
    {
        Node.Active = true;
        m_player = Controls.Players[playerInputIndex];
    }
}
