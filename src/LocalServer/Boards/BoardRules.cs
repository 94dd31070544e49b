namespace Vorlan.LocalServer;

/// <summary>One leaderboard or tournament of economy.yaml.</summary>
internal sealed class BoardRules
{
    public string Id { get; init; } = "";
    public string Type { get; init; } = "";
    public bool Tournament { get; init; }

    /// <summary>Scores add up; otherwise a player's best one stands.</summary>
    public bool Cumulative { get; init; }

    /// <summary>Players cannot submit to it.</summary>
    public bool ServerOnly { get; init; }

    /// <summary>The title data names it among the point leaderboards.</summary>
    public bool Listed { get; init; }

    /// <summary>A player's first score after queueing for a ranked match settles that match's rating.</summary>
    public bool Rated { get; init; }

    /// <summary>The most that a player may submit: more than any match can earn. None bounds only what a record holds.</summary>
    public long? MaxScore { get; init; }
}
