using System.Runtime.InteropServices;

namespace Quantum;

/// <summary>What a player holds down during one tick.</summary>
[StructLayout(LayoutKind.Sequential, Size = SIZE)]
public struct Input : IInput
{
    /// <summary>The bytes that one player's input takes in a frame.</summary>
    public const int SIZE = 80;

    public const int MAX_COUNT = PlayerRef.MAX_COUNT;

    private const int RAW_DEAD_ZONE = 655;

    /// <summary>The stick, from -1 to 1 along X.</summary>
    public FP Horizontal;

    /// <summary>The stick, from -1 to 1 along Z.</summary>
    public FP Vertical;

    public FPVector3 NormalizedDodgeDirection;
    public InputButton Dodge;

    /// <summary>With <see cref="RotationSpeed"/>, read only under <see cref="RuntimeConfig.DebugMovement"/>.</summary>
    public FP MovementSpeed;

    public FP RotationSpeed;
    public InputButton Taunt;

    public static int MaxCount => MAX_COUNT;

    public readonly bool IsDown(InputButtons button) => Button(button).IsDown;

    public readonly bool WasPressed(InputButtons button) => Button(button).WasPressed;

    /// <summary>Whether the player is moving or dodging; a taunt does not count.</summary>
    public readonly bool HasAnyInput() => IsTilted(Horizontal) || IsTilted(Vertical) || Dodge.IsDown;

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref Horizontal);
        stream.Serialize(ref MovementSpeed);
        stream.Serialize(ref RotationSpeed);
        stream.Serialize(ref Vertical);
        stream.Serialize(ref Dodge);
        stream.Serialize(ref Taunt);
        stream.Serialize(ref NormalizedDodgeDirection);
    }

    private static bool IsTilted(FP axis) => axis.RawValue is > RAW_DEAD_ZONE or < -RAW_DEAD_ZONE;

    private readonly InputButton Button(InputButtons button) => button switch
    {
        InputButtons.Dodge => Dodge,
        InputButtons.Taunt => Taunt,
        _ => default,
    };
}
