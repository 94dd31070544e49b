using System.Text.Json.Serialization;

namespace Vorlan.Lockstep;

/// <summary>A player slot, counted from 0. The default value is no player and converts to -1.</summary>
[JsonConverter(typeof(PlayerRefConverter))]
public readonly record struct PlayerRef
{
    public const int MAX_COUNT = 6;

    private readonly int m_slotPlusOne;

    public PlayerRef(int slot) => m_slotPlusOne = slot + 1;

    public static PlayerRef None => default;

    public int Slot => m_slotPlusOne - 1;

    public bool IsValid => m_slotPlusOne is > 0 and <= MAX_COUNT;

    public static implicit operator PlayerRef(int slot) => new(slot);

    public static implicit operator int(PlayerRef player) => player.Slot;

    public override string ToString() => m_slotPlusOne == 0 ? "None" : $"Player {Slot}";
}
