/*
 * Holds the menu's modes and finds one by its GameMode value, next to a separately set default.
 */
namespace Vorlan.Zelvo;

/// <summary>The ways to play that the menu knows.</summary>
public sealed class ModeDatabase
{
    public required ModeData[] m_modes;
    /// <summary>
    /// Nothing here checks that this is also in m_modes.
    /// </summary>
    public required ModeData m_defaultMode;

    public enum GameMode
    {
        Singleplayer,
        CustomLobby,
        RankedMultiplayer,
        CouchCoop,
        SingleplayerTournament,
        Training,
    }

    public ModeData[] AllModes => m_modes;

    public ModeData GetDefaultMode() => m_defaultMode;

    public ModeData? GetModeData(GameMode mode)
    {
        // With duplicate entries the first wins; no match gives null and a warning.
        var data = Array.Find(m_modes, candidate => candidate.GameMode == mode);
        if (data is null)
            Log.Warning($"No game mode found for mode: {mode}");
        return data;
    }
}
