/*
 * Passes the calls of screens on to the backend client and returns its results, so callers check
 * DidSucceed before they read Value or Error. Energy, gems and store items go through
 * MakeCachedRequest, which lets callers share one task per kind, kept in the m_pending fields.
 * Storage reads go through ReadPages, which joins the backend's pages into one list. The lists
 * around the player can fall back to the top of the same list, and LogSuccess adds a log line to a
 * call that went well.
 */
using Google.Protobuf;
using Nakama;
using Vorlan.Nakama.Protobuf.AdsMessages;
using Vorlan.Nakama.Protobuf.EnergyMessages;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Nakama.Protobuf.ReferralMessages;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.Runtime;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Shared.User;

// The calls that screens make. Failures are logged by the backend client and pass through unchanged.
public sealed partial class UserManager
{
    // Several widgets refresh these at once when a screen opens; they share the request that is in flight.
    private Task<Result<EnergyResponse, RequestError>>? m_pendingGetEnergy;
    private Task<Result<GemsResponse, RequestError>>? m_pendingGetGems;
    private Task<Result<GetStoreItemsResponse, RequestError>>? m_pendingGetStoreItems;

    public Task<Result<EnergyResponse, RequestError>> FetchUserEnergy() =>
        MakeCachedRequest(ref m_pendingGetEnergy, Backend.FetchUserEnergy);

    public Task<Result<GemsResponse, RequestError>> FetchUserGems() => MakeCachedRequest(ref m_pendingGetGems, Backend.FetchUserGems);

    public Task<Result<GetStoreItemsResponse, RequestError>> GetStoreItems() =>
        MakeCachedRequest(ref m_pendingGetStoreItems, Backend.GetStoreItems);

    public Task<Result<string?, RequestError>> ResetEnergy() => Backend.ResetUserEnergy();

    public Task<Result<PurchaseItemWithGemsResponse, RequestError>> PurchaseItemWithGems(string itemId) =>
        Backend.PurchaseItemWithGems(itemId);

    public Task<Result<CheckAdWatchResponse, RequestError>> CanWatchAdForItem(string itemId) => Backend.CheckCanWatchAdForItem(itemId);

    public Task<Result<GrantAdRewardResponse, RequestError>> GrantAdReward(string itemId) => Backend.GrantAdReward(itemId);

    public Task<Result<GetUserReferralInfoResponse, RequestError>> FetchReferralInfo() => Backend.FetchReferralInfo();

    public Task<Result<ClaimReferralCodeResponse, RequestError>> ClaimReferralCode(string code) => Backend.ClaimReferralCode(code);

    /// <summary>The relay of these settings, as the backend vouches for it before a join.</summary>
    public Task<Result<RelayPass, RequestError>> FetchRelayPass(RoomServerSettings settings) => Backend.FetchRelayPass(settings);

    public Task<Result<string, RequestError>> GetMMR() => Backend.GetMMR();

    public Task<Result<string, RequestError>> FetchAccessTimer() => Backend.FetchAccessTimer();

    public Task<Result<bool, RequestError>> CheckVersionValid() => Backend.CheckVersionValid();

    public Task<Result<TResponse, RequestError>> SendRpcAsync<TResponse, TRequest>(string id, TRequest msg)
        where TResponse : class, IMessage<TResponse>, new()
        where TRequest : IMessage<TRequest> => Backend.SendRpcAsync<TResponse, TRequest>(id, msg);

    public Task<Result<TResponse, RequestError>> SendRpcAsync<TResponse>(string id) where TResponse : class, IMessage<TResponse>, new() =>
        Backend.SendRpcAsync<TResponse>(id);

    public Task<ResultVoid<RequestError>> SendRpcVoidAsync<TRequest>(string id, TRequest msg) where TRequest : IMessage<TRequest> =>
        Backend.SendRpcVoidAsync(id, msg);

    public Task<ResultVoid<RequestError>> SendRpcVoidAsync(string id) => Backend.SendRpcVoidAsync(id);

    public async Task<ResultVoid<RequestError>> SetUsername(string newUsername)
    {
        var renamed = await Backend.SetUsernameAsync(newUsername);
        if (renamed.DidSucceed)
            Log.Info($"[USR] Successfully updated username to [{newUsername}] for user ID [{UserID}]");
        return renamed;
    }

    public Task<Result<IApiLeaderboardRecordList, RequestError>> ListLeaderboardRecords(string leaderboardId, int maxRecords) =>
        LogSuccess(Backend.ListLeaderboardRecordsAsync(leaderboardId, maxRecords), "[USR] Successfully listed leaderboard records");

    public Task<Result<IApiTournamentRecordList, RequestError>> ListActiveTournamentRecords(string tournamentId, int maxRecords) =>
        LogSuccess(Backend.ListTournamentRecordsAsync(tournamentId, maxRecords), "[USR] Successfully listed tournament records");

    public async Task<Result<IApiLeaderboardRecordList, RequestError>> ListLeaderboardRecordsAroundPlayer(
        string leaderboardId, int maxRecords, bool fallbackToTop)
    {
        var around = await Backend.ListLeaderboardRecordsAroundOwnerAsync(leaderboardId, maxRecords);
        // Only a successful but empty answer leads to the second request. A failure is returned as
        // it is, without trying the top list. If the fallback fails, its error is what the caller
        // gets.
        return fallbackToTop && around.DidSucceed && !around.Value.Records.Any()
            ? await ListLeaderboardRecords(leaderboardId, maxRecords)
            : around;
    }

    public async Task<Result<IApiTournamentRecordList, RequestError>> ListActiveTournamentRecordsAroundPlayer(
        string tournamentId, int maxRecords, bool fallbackToTop)
    {
        var around = await Backend.ListTournamentRecordsAroundPlayerAsync(tournamentId, maxRecords);
        // As with leaderboards, an empty list counts as a success when fallbackToTop is false, so
        // callers must be ready for no records.
        return fallbackToTop && around.DidSucceed && !around.Value.Records.Any()
            ? await ListActiveTournamentRecords(tournamentId, maxRecords)
            : around;
    }

    public Task<Result<List<IApiStorageObject>, RequestError>> ReadStorageObjectsInCollectionAsync(string collectionId, int limit) =>
        ReadPages(limit, (wanted, cursor) => Backend.ListStorageObjectsAsync(collectionId, wanted, cursor));

    /// <summary>
    /// The lambda reads UserID anew for each page, so the same user must stay logged in until the
    /// read ends.
    /// </summary>
    public Task<Result<List<IApiStorageObject>, RequestError>> ReadOwnedObjectsInCollectionAsync(string collectionId, int limit) =>
        ReadPages(limit, (wanted, cursor) => Backend.ListUsersStorageObjectsAsync(collectionId, UserID, wanted, cursor));

    /// <summary>The request in flight, or else a new one. A finished request, failed or not, leaves its slot free.</summary>
    private static Task<T> MakeCachedRequest<T>(ref Task<T>? slot, Func<Task<T>> starter)
    {
        // The slot comes by ref, so the caller's own field is tested and replaced. A null or a
        // finished task falls through to a new request, so a completed result is not served again
        // to later callers. Nothing here locks: to share a request, callers must stay on one
        // thread.
        if (slot is { IsCompleted: false })
            return slot;

        // A reply on loopback may be in before its caller has returned. Held for a frame, it reaches every caller of this frame, as
        // one from a distant server would.
        var request = starter();
        return slot = request.IsCompleted ? NextFrame(request) : request.AsTask();
    }

    private static async Task<T> NextFrame<T>(Task<T> request)
    {
        // Task.Yield is never complete when awaited, so the task returned here is still pending
        // although the request has finished, and MakeCachedRequest sees a slot in flight until the
        // continuation runs. The second await then gives the value, or rethrows the exception of a
        // faulted request.
        await Task.Yield();
        return await request;
    }

    private static async Task<Result<T, RequestError>> LogSuccess<T>(Task<Result<T, RequestError>> call, string line)
    {
        var result = await call;
        if (result.DidSucceed)
            Log.Info(line);
        return result;
    }

    /// <summary>
    /// Follows the cursor until limit objects are in hand or the backend gives no further cursor.
    /// With a limit of 100 and a first page of 60, the second request asks for 40; if these arrive,
    /// the loop ends even if a cursor remains. Nothing trims a page that holds more than was asked
    /// for.
    /// </summary>
    private static async Task<Result<List<IApiStorageObject>, RequestError>> ReadPages(
        int limit, Func<int, string?, Task<Result<IApiStorageObjectList, RequestError>>> readPage)
    {
        var objects = new List<IApiStorageObject>();
        string? cursor = null;
        do
        {
            // The loop's test comes after its body, so even a limit of 0 makes one request, with 0
            // wanted.
            var page = await readPage(limit - objects.Count, cursor);
            // An error on a later page discards the objects already gathered, so callers never
            // mistake a broken read for a short list.
            if (!page.DidSucceed)
                return page.Error;

            objects.AddRange(page.Value.Objects);
            cursor = page.Value.Cursor;
        }
        while (objects.Count < limit && !string.IsNullOrEmpty(cursor));

        return objects;
    }
}
