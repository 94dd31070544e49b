namespace Vorlan.Zelvo;

/// <summary>A running tournament. Both arrays are in match order.</summary>
public struct TournamentConfiguration()
{
    public const int MATCHES = 3;

    public SelectedTeamConfiguration[] TournamentOpponentTeamConfig = [];

    /// <summary>The index of the match being played.</summary>
    public int MatchCount;

    public string[] MatchSceneNames = [];
    public int AccumulatedScore;

    public readonly bool IsFinished() => MatchCount == MATCHES;
}
