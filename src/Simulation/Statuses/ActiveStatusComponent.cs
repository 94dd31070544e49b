using System.Runtime.CompilerServices;

namespace Quantum;

/// <summary>The timers of the statuses on a hero.</summary>
public struct ActiveStatusComponent : IComponent
{
    public StatusTimers ActiveDurations;
}

/// <summary>A timer for each <see cref="StatusType"/>.</summary>
[InlineArray(Constants.MAX_STATUSES)]
public struct StatusTimers
{
    private FrameTimer m_first;
}
