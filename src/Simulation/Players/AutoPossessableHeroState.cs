namespace Quantum;

/// <summary>Names the player who may take this hero over.</summary>
public struct AutoPossessableHeroState : IComponent
{
    public PlayerRef PossessableHero;
}
