using System.Runtime.CompilerServices;

namespace Quantum;

/// <summary>For each slot, the seconds since its player last moved or dodged.</summary>
[InlineArray(PlayerRef.MAX_COUNT)]
public struct PlayerIdleTimes : ISingleton
{
    private FP m_secondsSinceLastInput;
}
