namespace Vorlan.Zelvo;

public enum GameScoreType
{
    Default,
    Score,
}

/// <summary>Whether a match's result is scored and sent to a leaderboard.</summary>
public record struct GameConfiguration(GameScoreType ScoreType);
