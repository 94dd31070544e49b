using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>Stored as JSON with every leaderboard record: the team that made the score, and in which mode.</summary>
public sealed record LeaderboardMetadata(HeroType MainHero, HeroType SecondaryHero, MatchMode MatchMode);
