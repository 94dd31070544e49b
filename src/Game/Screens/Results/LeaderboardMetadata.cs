using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>
/// Stored as JSON with every leaderboard record: the team that made the score, and in which mode. Whether the match was won moves the
/// player's rating on a ranked board, which hears nothing else of the match's end.
/// </summary>
public sealed record LeaderboardMetadata(HeroType MainHero, HeroType SecondaryHero, MatchMode MatchMode, bool Won = false);
