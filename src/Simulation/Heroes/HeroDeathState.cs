namespace Quantum;

/// <summary>A knocked-out hero, which remembers here whose it was.</summary>
public struct HeroDeathState : IComponent
{
    public FP TurnOffColliderTimer;
    public PlayerRef Player;
    public int TeamIndex;
}
