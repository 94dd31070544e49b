using Quantum;

namespace Vorlan.Zelvo.Online;

public enum RewardsLeaderboardType
{
    Referrals,
    Points,
}

/// <summary>The backend's ids for the leaderboards.</summary>
public sealed class OnlineConfig
{
    public MatchModeLeaderboardMap[] LeaderboardMaps = [];
    public RewardsLeaderboardMap[] RewardsLeadeaderboardMaps = [];

    public MatchModeLeaderboardMap? FindLeaderboard(MatchMode mode) => Array.Find(LeaderboardMaps, map => map.Mode == mode);

    public RewardsLeaderboardMap? FindRewardsLeaderboard(RewardsLeaderboardType leaderboardType) =>
        Array.Find(RewardsLeadeaderboardMaps, map => map.LeaderboardType == leaderboardType);

    /// <param name="IsTournament">The id names one of the backend's tournaments rather than a leaderboard.</param>
    public sealed record MatchModeLeaderboardMap(MatchMode Mode, string Id, bool IsTournament = false, string DebugId = "");

    public sealed record RewardsLeaderboardMap(RewardsLeaderboardType LeaderboardType, string Id, string DebugId = "");
}
