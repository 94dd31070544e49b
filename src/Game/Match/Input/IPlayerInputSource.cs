namespace Vorlan.Zelvo;

/// <summary>Something other than the slot's devices that plays it: an agent, a demonstration, a script.</summary>
public interface IPlayerInputSource
{
    Vector2 MoveDirection { get; }

    /// <summary>Held, not pressed: the ability is used when this turns true.</summary>
    bool UseAbility { get; }

    bool UseConsumable { get; }

    /// <summary>The on-screen button was pressed; cleared once the ability has been used.</summary>
    bool UseUIAbility { get; set; }

    bool UseUIConsumable { get; set; }

    bool UseDodge { get; }

    bool UseTaunt { get; }

    bool CanDodgeWithMovement { get; }

    bool ToggleAI { get; }

    Vector2 DirectionalDodge { get; }

    void OnInit(int playerInputIndex, PlayerInput playerInput, ClientData clientData);
}
