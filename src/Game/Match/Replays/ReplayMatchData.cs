/*
 * Holds a stored match as plain fields, with the recording as JSON text that is parsed only when
 * TryReadRecording is called. IsWhole checks the fields around it without parsing that text, so a
 * whole match can still fail to be read.
 */
using System.Diagnostics.CodeAnalysis;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>A stored match: its recording, and what the client needs to set it up again.</summary>
public sealed class ReplayMatchData
{
    public string ReplayName = "";
    public string StageName = "";
    public int LocalPlayerIndex;

    /// <summary>The match's <see cref="Recording"/>.</summary>
    public string QuantumReplayJson = "";

    public int ReplayMatchModeInt;
    public TournamentConfiguration TournamentConfiguration = new();
    public PlayerReplayData[] PlayerData = [];
    public PlayerRef[] PlayerRefs = [];
    public PlayerRef LocalPlayerRef;

    public MatchMode ReplayMatchMode => (MatchMode)ReplayMatchModeInt;

    /// <summary>
    /// Outside a tournament the configuration is not looked at.
    /// </summary>
    internal bool IsWhole => StageName is not null && QuantumReplayJson is not null && PlayerRefs is { Length: > 0 }
        && PlayerData?.All(player => player is not null) == true && (ReplayMatchMode != MatchMode.Tournament || HasItsOpponents);

    /// <summary>
    /// MatchCount must be below both limits: with two opponent configurations, 1 passes and 2
    /// fails. A null array makes the comparison false.
    /// </summary>
    private bool HasItsOpponents => TournamentConfiguration is { MatchCount: >= 0 and < TournamentConfiguration.MATCHES } tournament
        && tournament.MatchCount < tournament.TournamentOpponentTeamConfig?.Length;

    /// <summary>
    /// Only malformed data becomes false; other exceptions reach the caller.
    /// </summary>
    public bool TryReadRecording([NotNullWhen(true)] out Recording? recording)
    {
        try
        {
            recording = Recording.FromJson(QuantumReplayJson);
        }
        catch (MalformedDataException)
        {
            recording = null;
        }

        return recording is not null;
    }
}
