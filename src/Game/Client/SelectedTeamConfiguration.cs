using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One hero slot. An agent is a machine-learned player, as opposed to a person or the simulation's own bot.</summary>
public struct TeamPlayerConfiguration(HeroType heroType, bool isAgent = false)
{
    public HeroType HeroType = heroType;
    public bool IsAgent = isAgent;
}

/// <summary>A team of two. On the player's own team the first slot is the hero that the player controls.</summary>
public struct SelectedTeamConfiguration(HeroType hero, HeroType secondHero)
{
    public TeamPlayerConfiguration SelectedHero = new(hero);
    public TeamPlayerConfiguration SelectedSecondHero = new(secondHero);

    public readonly TeamPlayerConfiguration[] TeamPlayers => [SelectedHero, SelectedSecondHero];

    public readonly int AgentCount => (SelectedHero.IsAgent ? 1 : 0) + (SelectedSecondHero.IsAgent ? 1 : 0);
}
