using Nakama;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// Leaderboards and tournaments. Each board's own rule decides how a score combines with an earlier one.
public sealed partial class NakamaClient
{
    /// <param name="writeKey">Names the write, so that a server counts it once however often it is sent.</param>
    public Task<ResultVoid<RequestError>> SubmitLeaderboardScore(
        string id, long score, string? metadata, long? subscore = null, string? writeKey = null) => WithSessionVoid(
        "[NKM] Attempted to submit leaderboard score without being authenticated",
        "[NKM] Failed to submit leaderboard score: {0}",
        session => Keyed(writeKey, () => m_client.WriteLeaderboardRecordAsync(session, id, score, subscore ?? 0, metadata)));

    /// <param name="writeKey">Names the write, so that a server counts it once however often it is sent.</param>
    public Task<ResultVoid<RequestError>> SubmitTournamentScore(
        string id, long score, string? metadata, long? subscore = null, string? writeKey = null) => WithSessionVoid(
        "[NKM] Attempted to submit tournament score without being authenticated",
        "[NKM] Failed to submit tournament score: {0}",
        session => Keyed(writeKey, () => m_client.WriteTournamentRecordAsync(session, id, score, subscore ?? 0, metadata)));

    public Task<Result<IApiLeaderboardRecordList, RequestError>> ListLeaderboardRecordsAsync(
        string id, int limit, long? expiry = null, string? cursor = null) => WithSession(
        "[NKM] Attempted to list leaderboard records without being authenticated",
        "[NKM] Failed to list leaderboard records: {0}",
        session => m_client.ListLeaderboardRecordsAsync(session, id, ownerIds: null, expiry, limit, cursor));

    /// <summary>Around the logged-in player, unless another owner is named.</summary>
    public Task<Result<IApiLeaderboardRecordList, RequestError>> ListLeaderboardRecordsAroundOwnerAsync(
        string id, int limit, string? ownerId = null, long? expiry = null, string? cursor = null) => WithSession(
        "[NKM] Attempted to list leaderboard records around player without being authenticated",
        "[NKM] Failed to list leaderboard records around user: {0}",
        session => m_client.ListLeaderboardRecordsAroundOwnerAsync(session, id, ownerId ?? session.UserId, expiry, limit, cursor));

    public Task<Result<IApiTournamentRecordList, RequestError>> ListTournamentRecordsAsync(
        string id, int limit, long? expiry = null, string? cursor = null) => WithSession(
        "[NKM] Attempted to list tournament records without being authenticated",
        "[NKM] Failed to list tournament records: {0}",
        session => m_client.ListTournamentRecordsAsync(session, id, ownerIds: null, expiry, limit, cursor));

    /// <summary>Around the logged-in player, unless another owner is named.</summary>
    public Task<Result<IApiTournamentRecordList, RequestError>> ListTournamentRecordsAroundPlayerAsync(
        string id, int limit, string? ownerId = null, long? expiry = null, string? cursor = null) => WithSession(
        "[NKM] Attempted to list tournament records around player without being authenticated",
        "[NKM] Failed to list tournament records around user: {0}",
        session => m_client.ListTournamentRecordsAroundOwnerAsync(session, id, ownerId ?? session.UserId, expiry, limit, cursor));

    private static Task Keyed(string? writeKey, Func<Task> write) => writeKey == null ? write() : KeyedWrites.Keyed(writeKey, write);
}
