/*
 * Describes a stored match for a list. The mode and type are kept as plain integers and cast on
 * reading, without checking that the enum defines them.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>What the replay browser lists of a stored match, without reading the match itself.</summary>
public sealed class ReplayInfoData
{
    public string ReplayName = "";
    public string StageName = "";
    public string GameVersion = "";
    public string ReplayEngineVersion = "";
    public int ReplayGameModeInt;
    public int ReplayGameTypeInt;
    public int ReplayDataGameModeInt;
    public string ReplayTime = "";
    public bool LocalPlayerVictory;

    /// <summary>Team by team.</summary>
    public PlayerReplayData[] PlayerData = [];

    public int HumanPlayerDataIndex;

    public GameMode ReplayGameMode => (GameMode)ReplayGameModeInt;

    public ClientStateType ReplayGameType => (ClientStateType)ReplayGameTypeInt;

    public ModeDatabase.GameMode ReplayDataGameMode => (ModeDatabase.GameMode)ReplayDataGameModeInt;

    /// <summary>
    /// An empty PlayerData passes, since All holds for no elements.
    /// </summary>
    internal bool IsWhole => StageName is not null && ReplayTime is not null && PlayerData?.All(player => player is not null) == true;

    /// <summary>
    /// An index outside PlayerData, such as 4 with four entries, gives false and HeroType.None; a
    /// null PlayerData throws.
    /// </summary>
    public bool TryGetPrimaryHeroType(out HeroType heroType)
    {
        var player = PlayerData.ElementAtOrDefault(HumanPlayerDataIndex);
        heroType = player is null ? HeroType.None : (HeroType)player.HeroIndex;
        return player is not null;
    }
}
