namespace Quantum;

/// <summary>Every command of the game. Peers and recordings name a command by its place here, so new ones go at the end.</summary>
public static class GameCommands
{
    public static Type[] Types { get; } =
    [
        typeof(CommandPlayerReady),
        typeof(CommandPlayerUnready),
        typeof(CommandSetSeed),
        typeof(CommandSetHeroClass),
        typeof(CommandToggleAIEnabled),
        typeof(CommandStartCoopMatch),
        typeof(CommandForfeitMatch),
        typeof(CommandSelectHero),
        typeof(CommandDeselectHero),
        typeof(CommandUseAbility),
        typeof(CommandSetControlledHero),
        typeof(CommandToggleControlHero),
        typeof(CommandRespawnHero),
        typeof(CommandPlayerLoaded),
        typeof(CommandSetMatchMode),
    ];
}
