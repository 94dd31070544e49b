using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>What a player holds down during one tick.</summary>
public interface IInput
{
    /// <summary>Writes or reads every field. Reading happens over the last tick's input, which is how buttons see their edges.</summary>
    void Serialize(BitStream stream);
}

/// <summary>Every slot's input, kept in the frame.</summary>
[InlineArray(PlayerRef.MAX_COUNT)]
internal struct PlayerInputs<TInput> : ISingleton where TInput : unmanaged, IInput
{
    private TInput m_first;
}
