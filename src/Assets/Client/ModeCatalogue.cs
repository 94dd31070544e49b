/*
 * Builds the menu's list of modes and the table that ties matches and rewards to named
 * leaderboards. Both are created once, when the class is initialised, and shared from then on.
 */
using Quantum;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo.Assets;

/// <summary>The ways to play, in the order in which the menu offers them, and the boards that their scores go to.</summary>
public static class ModeCatalogue
{
    /// <summary>
    /// Has to stay above Modes: static initialisers run from top to bottom, and Modes would
    /// otherwise pick up null. One instance serves as both the default and the first entry, so the
    /// two are equal even by reference.
    /// </summary>
    private static readonly ModeData s_quickBattle = Mode(ModeDatabase.GameMode.Singleplayer, "Quick Battle", Icons.Swords);

    public static ModeDatabase Modes { get; } = new()
    {
        m_defaultMode = s_quickBattle,
        m_modes =
        [
            s_quickBattle,
            Mode(ModeDatabase.GameMode.RankedMultiplayer, "Ranked", Icons.Crown),
            Mode(ModeDatabase.GameMode.SingleplayerTournament, "Tournament", Icons.Trophy),
            Mode(ModeDatabase.GameMode.CustomLobby, "Custom Lobby", Icons.Social),
            Mode(ModeDatabase.GameMode.CouchCoop, "Couch Co-op", Icons.Pad),
            Mode(ModeDatabase.GameMode.Training, "Training", Icons.Target),
        ],
    };

    /// <summary>
    /// Only the tournament board sets IsTournament; the ranked one leaves it at its default.
    /// </summary>
    public static OnlineConfig Leaderboards { get; } = new()
    {
        LeaderboardMaps = [new(MatchMode.Battle, "ranked"), new(MatchMode.Tournament, "tournament", IsTournament: true)],
        RewardsLeadeaderboardMaps = [new(RewardsLeaderboardType.Referrals, "referrals"), new(RewardsLeaderboardType.Points, "points")],
    };

    private static ModeData Mode(ModeDatabase.GameMode mode, string name, Sprite icon) =>
        new() { m_gameMode = mode, m_modeName = name, m_modeSprite = icon };
}
