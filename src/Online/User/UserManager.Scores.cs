using Vorlan.Shared.Runtime;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Shared.User;

// A score is kept until a server acknowledges it. One that no server heard, as when the window that ran the server closed around
// the result, is sent again to whichever server answers at the address next, under the key it was first sent with, so that a server
// that took it already, and only failed to say so, counts it once. The profile keeps it too, so that a window that closes meanwhile
// sends it at its player's next login; it is only ever sent under the login of the player who earned it.
public sealed partial class UserManager
{
    public const string USERPREF_UNSENT_SCORES = "vorlan_pref_unsent_scores";

    private readonly List<ScoreWrite> m_unsentScores = [];
    private Task<bool> m_resending = Task.FromResult(true);

    public bool HasUnsentScores => m_unsentScores.Exists(IsTheCurrentPlayers);

    /// <summary>True once every score kept for sending again has been acknowledged; false when the server refused one.</summary>
    public Task<bool> WhenScoresSent => m_resending;

    /// <returns>How the first attempt went. A write that reached no server is kept, and sent again until one answers.</returns>
    public async Task<ResultVoid<RequestError>> SubmitLeaderboardScore(
        string id, bool isTournament, long score, string? metadata, long? subscore = null)
    {
        var write = new ScoreWrite(UserID, id, isTournament, score, metadata, subscore, Guid.NewGuid().ToString("N"));
        var submitted = await Send(write);
        if (!submitted.DidSucceed && write.Player != null && IsWorthSendingAgain(submitted.Error))
            Keep([write]);
        return submitted;
    }

    // A server that refused the write will refuse it again. One that was not reached, or failed on its side, as a server that is
    // going away may, has kept nothing of it; a login that has lapsed comes back with the keep-alive.
    private static bool IsWorthSendingAgain(RequestError error) =>
        error.Kind is ErrorKind.RequestFailed or ErrorKind.Unauthenticated or ErrorKind.Unexpected || error.HttpStatus >= 500;

    /// <summary>At every login: what the profile kept of this player's scores from a window that closed before a server heard them.</summary>
    private void TakeUpKeptScores()
    {
        if (!Json.TryRead<ScoreWrite[]>(Preferences.GetString(USERPREF_UNSENT_SCORES, "[]"), out var kept))
            return;

        Keep([.. kept.Where(write => !m_unsentScores.Exists(known => known.Key == write.Key))]);
    }

    private void Keep(ScoreWrite[] writes)
    {
        m_unsentScores.AddRange(writes);
        SaveKeptScores();
        if (m_resending.IsCompleted && HasUnsentScores)
            m_resending = SendAgainUntilHeard();
    }

    private void SaveKeptScores() => Preferences.SetString(USERPREF_UNSENT_SCORES, Json.Write(m_unsentScores));

    private bool IsTheCurrentPlayers(ScoreWrite write) => write.Player != null && write.Player == UserID;

    private async Task<ResultVoid<RequestError>> Send(ScoreWrite write)
    {
        var submitted = await (write.IsTournament
            ? Backend.SubmitTournamentScore(write.Board, write.Score, write.Metadata, write.Subscore, write.Key)
            : Backend.SubmitLeaderboardScore(write.Board, write.Score, write.Metadata, write.Subscore, write.Key));
        if (submitted.DidSucceed)
            Log.Info($"[USR] Successfully submitted score to leaderboard [{write.Board}:{(write.IsTournament ? "tournament" : "non-tournament")}]");
        return submitted;
    }

    /// <returns>Whether every write of the player was acknowledged. Another player's wait for that player's next login.</returns>
    private async Task<bool> SendAgainUntilHeard()
    {
        var isEveryoneHeard = true;
        while (HasUnsentScores)
        {
            await WaitUnscaled(RETRY_SECONDS);
            if (!Backend.IsAuthenticated || m_unsentScores.Find(IsTheCurrentPlayers) is not { } write)
                continue;

            var submitted = await Send(write);
            if (!submitted.DidSucceed && IsWorthSendingAgain(submitted.Error))
                continue;

            m_unsentScores.Remove(write);
            SaveKeptScores();
            isEveryoneHeard &= submitted.DidSucceed;
        }

        return isEveryoneHeard;
    }

    /// <param name="Player">Whose login the score may be sent under.</param>
    /// <param name="Key">The same for every time the write is sent.</param>
    private sealed record ScoreWrite(
        string? Player, string Board, bool IsTournament, long Score, string? Metadata, long? Subscore, string Key);
}
