namespace Vorlan.LocalServer;

/// <summary>How ranked matches move a rating: by Elo, a match won when its score reaches the par.</summary>
internal sealed class RatingRules
{
    /// <summary>The most that one match moves a rating.</summary>
    public int K { get; init; }

    /// <summary>The rating of the learned opponents, who stand in when the queue finds nobody.</summary>
    public int LearnedOpponents { get; init; }

    /// <summary>The score of a match that counts as beating the opponents.</summary>
    public long ParScore { get; init; }
}
