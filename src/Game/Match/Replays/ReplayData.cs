/*
 * Builds both records of a replay in the constructor, from one moment and under one key, ready for
 * LocalReplayData.SaveReplay. The recording goes only into the match record, so the info can be
 * read without it.
 */
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>The two records of a match that has just ended, under a key made of the present time.</summary>
public sealed class ReplayData
{
    public readonly ReplayInfoData ReplayInfo;
    public readonly ReplayMatchData ReplayMatch;

    public ReplayData(
        Recording quantumReplay, int localPlayerIndex, PlayerRef localPlayerRef, PlayerReplayData[] playerData, string stageName,
        string gameVersion, string replayEngineVersion, int replayGameModeInt, int replayGameTypeInt, int replayDataGameModeInt,
        int replayMatchModeInt, bool localPlayerVictory, int humanPlayerDataIndex, PlayerRef[] playerRefs, DateTime? playedAt = null)
    {
        // Taken once, so the key and the displayed time cannot disagree.
        var now = playedAt ?? DateTime.Now;
        // Zero-padded from year to second, so keys sort by time as text. Underscores stand where a
        // colon would make LocalReplayData refuse the key: 09:07:02 becomes 09_07_02.
        var key = $"{now:yyyy_MM_dd_HH_mm_ss}_replay";
        ReplayInfo = new()
        {
            ReplayName = key,
            StageName = stageName,
            GameVersion = gameVersion,
            ReplayEngineVersion = replayEngineVersion,
            ReplayGameModeInt = replayGameModeInt,
            ReplayGameTypeInt = replayGameTypeInt,
            ReplayDataGameModeInt = replayDataGameModeInt,
            ReplayTime = $"{now:dd/MM/yyyy HH:mm}",
            LocalPlayerVictory = localPlayerVictory,
            PlayerData = playerData,
            HumanPlayerDataIndex = humanPlayerDataIndex,
        };
        // Both records hold the same playerData array, so a change to it before saving shows in
        // both.
        ReplayMatch = new()
        {
            ReplayName = key,
            StageName = stageName,
            LocalPlayerIndex = localPlayerIndex,
            QuantumReplayJson = quantumReplay.ToJson(),
            ReplayMatchModeInt = replayMatchModeInt,
            PlayerData = playerData,
            PlayerRefs = playerRefs,
            LocalPlayerRef = localPlayerRef,
        };
    }

    /// <summary>
    /// Has to be called before SaveReplay, which writes the match record as it stands.
    /// </summary>
    public void SetTournamentConfiguration(TournamentConfiguration tournament) => ReplayMatch.TournamentConfiguration = tournament;
}
