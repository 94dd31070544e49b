namespace Quantum;

/// <summary>A hero that a player steers. It is there exactly while <see cref="HeroState.PlayerRef"/> is valid.</summary>
public struct HeroPlayerControlledState : IComponent
{
    public PlayerRef Player;
    public ControlledTargetPreference TargetPreference;
    public QBoolean TargetRingActive;
}
