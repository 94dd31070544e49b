namespace Vorlan.ML;

/// <summary>Which hero slots are played by agents.</summary>
public enum MLPlayerConfiguration
{
    SingleOpponent,
    Teammates,
    Opponents,
    All,
}
