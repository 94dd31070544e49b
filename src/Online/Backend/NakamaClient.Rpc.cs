/*
 * Calls the backend's functions and turns their replies and failures into results. Typed calls go
 * through CallTyped, which needs an unexpired session, sends over HTTP and has Decode read the
 * base64 reply. Plain-text calls go through CallText on the socket, which checks no session and
 * lets exceptions out, so each of its callers decides what a failure becomes. The look-up of a
 * device's username stands apart: it is a direct HTTP request with raw message bytes and no
 * session.
 */
using System.Net.WebSockets;
using Google.Protobuf;
using Nakama;
using Vorlan.Nakama.Protobuf.AdsMessages;
using Vorlan.Nakama.Protobuf.EnergyMessages;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Nakama.Protobuf.ReferralMessages;
using Vorlan.Nakama.Protobuf.UsernameQuery;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// The backend's functions: typed ones over HTTP, as base64 of a message, and plain-text ones over the socket.
public sealed partial class NakamaClient
{
    private const string RPC_REFUSED = "[NKM] Cannot call RPC while unauthenticated";
    private const string RPC_FAILED = "[NKM] Failed to call RPC: {0}";

    // The look-up carries the device id, so it goes only where the library's own requests may.
    private static readonly HttpClient s_http = new(ServiceConnections.Handler());

    /// <summary>
    /// The request starts while Guard's arguments are evaluated, so Guard receives a task that is
    /// already running. The other typed wrappers work alike.
    /// </summary>
    public Task<Result<EnergyResponse, RequestError>> FetchUserEnergy() =>
        Guard("[NKM] Failed to fetch energy: {0}", SendRpcAsync<EnergyResponse>(RpcIds.FETCH_ENERGY));

    public Task<Result<GetStoreItemsResponse, RequestError>> GetStoreItems() =>
        Guard("[NKM] Failed to fetch store items: {0}", SendRpcAsync<GetStoreItemsResponse>(RpcIds.GET_STORE_ITEMS));

    public Task<Result<GemsResponse, RequestError>> FetchUserGems() =>
        Guard("[NKM] Failed to fetch user gems: {0}", SendRpcAsync<GemsResponse>(RpcIds.FETCH_GEMS));

    public Task<Result<PurchaseItemWithGemsResponse, RequestError>> PurchaseItemWithGems(string itemId) => Guard(
        "[NKM] Failed to purchase item with gems: {0}",
        SendRpcAsync<PurchaseItemWithGemsResponse, PurchaseItemWithGemsRequest>(RpcIds.PURCHASE_WITH_GEMS, new() { ItemId = itemId }));

    public Task<Result<CheckAdWatchResponse, RequestError>> CheckCanWatchAdForItem(string itemId) => Guard(
        "[NKM] Failed to check can Watch Ad for item: {0}",
        SendRpcAsync<CheckAdWatchResponse, CheckAdWatchRequest>(RpcIds.CAN_WATCH_AD_FOR_ITEM, new() { ItemId = itemId }));

    public Task<Result<GrantAdRewardResponse, RequestError>> GrantAdReward(string itemId) => Guard(
        "[NKM] Failed to redeem ad reward: {0}",
        SendRpcAsync<GrantAdRewardResponse, GrantAdRewardRequest>(RpcIds.REDEEM_AD_FOR_ITEM, new() { ItemId = itemId }));

    public Task<Result<GetUserReferralInfoResponse, RequestError>> FetchReferralInfo() =>
        Guard("[NKM] Failed to fetch user referral info: {0}", SendRpcAsync<GetUserReferralInfoResponse>(RpcIds.FETCH_REFERRAL_INFO));

    public Task<Result<ClaimReferralCodeResponse, RequestError>> ClaimReferralCode(string code) => Guard(
        "[NKM] Failed to claim referral code: {0}",
        SendRpcAsync<ClaimReferralCodeResponse, ClaimReferralCodeRequest>(RpcIds.CLAIM_REFERRAL_CODE, new() { ReferralCode = code }));

    /// <summary>
    /// Encoding happens inside the lambda, so it is skipped when there is no valid session, and an
    /// exception from it becomes an error value like one from the request.
    /// </summary>
    public Task<Result<TResponse, RequestError>> SendRpcAsync<TResponse, TRequest>(string id, TRequest msg)
        where TResponse : class, IMessage<TResponse>, new()
        where TRequest : IMessage<TRequest> => CallTyped<TResponse>(session => m_client.RpcAsync(session, id, Encode(msg)));

    public Task<Result<TResponse, RequestError>> SendRpcAsync<TResponse>(string id) where TResponse : class, IMessage<TResponse>, new() =>
        CallTyped<TResponse>(session => m_client.RpcAsync(session, id));

    /// <summary>
    /// The reply's payload is dropped unread, so success means just that the call did not fail. Use
    /// SendRpcAsync where the answer matters.
    /// </summary>
    public Task<ResultVoid<RequestError>> SendRpcVoidAsync<TRequest>(string id, TRequest msg) where TRequest : IMessage<TRequest> =>
        WithSessionVoid(RPC_REFUSED, RPC_FAILED, session => m_client.RpcAsync(session, id, Encode(msg)));

    public Task<ResultVoid<RequestError>> SendRpcVoidAsync(string id) =>
        WithSessionVoid(RPC_REFUSED, RPC_FAILED, session => m_client.RpcAsync(session, id));

    /// <summary>
    /// Unlike the text calls below, this one hands its failure up as an error, so a caller can tell
    /// it from an empty reply.
    /// </summary>
    public Task<Result<string, RequestError>> GetMMR() => Attempt("[NKM] Failed to get MMR: {0}", () => CallText(RpcIds.USER_MMR, ""));

    /// <returns>Never an error: a failure gives the empty text.</returns>
    public async Task<Result<string, RequestError>> FetchAccessTimer()
    {
        try
        {
            return await CallText(RpcIds.ACCESS_COUNTDOWN, null);
        }
        catch (Exception exception)
        {
            Log.Error($"[NKM] Unexpected error  while fetching access timer: {exception.Message}");
            return "";
        }
    }

    /// <returns>Never an error: a failure counts as a version that may not play.</returns>
    public async Task<Result<bool, RequestError>> CheckVersionValid()
    {
        try
        {
            // The comparison is exact: "true" passes, while "True" or an empty reply counts as a
            // version that may not play.
            return await CallText(RpcIds.CHECK_VERSION, Application.Version) == "true";
        }
        catch (Exception exception)
        {
            Log.Error($"[NKM] Unexpected error  while checking version: {exception.Message}");
            return false;
        }
    }

    /// <returns>Never an error: a failure gives no text.</returns>
    public async Task<Result<string?, RequestError>> ResetUserEnergy()
    {
        try
        {
            return await CallText(RpcIds.RESET_ENERGY, "");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return Result<string?, RequestError>.Success(null);
        }
    }

    /// <returns>No text when the server refuses; an error when it cannot be asked.</returns>
    public async Task<Result<string?, RequestError>> GetLeaderboardId(string type)
    {
        try
        {
            // The type travels as JSON text, not as a base64 message like the typed calls.
            return await CallText(RpcIds.LEADERBOARD_ID, Json.Write(new LeaderboardIdPayload(type)));
        }
        catch (Exception exception) when (exception is ApiResponseException or WebSocketException && IsSocketConnected)
        {
            Log.Exception(exception);
            return Result<string?, RequestError>.Success(null);
        }
        catch (Exception exception)
        {
            return Fail("[NKM] Failed to get leaderboard ID: {0}", exception);
        }
    }

    /// <summary>Needs no login. A look-up that fails gives a success without a name.</summary>
    public async Task<Result<string?, RequestError>> FetchDeviceLinkedUsername()
    {
        var deviceId = GetDeviceID();
        // The one failure that this method reports as an error of its own, as there is nothing to
        // ask with. Later failures come back from QueryUsername as null.
        if (deviceId.Length == 0)
        {
            Log.Error("[NKM] Failed to query linked username: missing device ID");
            return RequestError.Unexpected("missing device ID");
        }

        // Built from the client's own scheme, host and port, so the look-up follows the configured
        // server.
        var address = $"{m_client.Scheme}://{m_client.Host}:{m_client.Port}/device_username";
        Log.Info($"posting to [{address}]");
        return await QueryUsername(address, new DeviceUsernameQuery { DeviceId = deviceId });
    }

    private static async Task<string?> QueryUsername(string address, DeviceUsernameQuery query)
    {
        try
        {
            // The body is the message's raw bytes, without the base64 that the RPC payloads need.
            using var reply = await s_http.PutAsync(address, new ByteArrayContent(query.ToByteArray()));
            // A status outside the 2xx range throws HttpRequestException here, before the body is
            // parsed as a message.
            var bytes = await reply.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
            var username = DeviceUsernameResponse.Parser.ParseFrom(bytes).Username;
            Log.Info($"[NKM] Successful device linked username fetch: {username}");
            return username;
        }
        catch (InvalidProtocolBufferException exception)
        {
            Log.Error($"[NKM] Failed to deserialise device username query response: {exception}");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            // A reply with an error status has a StatusCode, so a 404 logs "NotFound". Without any
            // reply that is null and HttpRequestError names the cause instead. HttpClient reports
            // its timeout as TaskCanceledException.
            var outcome = exception is HttpRequestException failed ? $"{failed.StatusCode ?? (object)failed.HttpRequestError}" : "Timeout";
            Log.Error($"[NKM] Failed to query linked username: HTTP request failed with result [{outcome}]");
        }

        return null;
    }

    /// <summary>
    /// RPC payloads are strings, so the bytes travel as base64: 0A 01 78 becomes "CgF4". Decode
    /// does the reverse.
    /// </summary>
    private static string Encode(IMessage message) => Convert.ToBase64String(message.ToByteArray());

    /// <summary>
    /// An error value inside the task passes through unchanged, already logged where it arose. The
    /// failure line is used when the task itself throws. Attempt wraps the result in a second one,
    /// which the identity map flattens.
    /// </summary>
    private static async Task<Result<T, RequestError>> Guard<T>(string failure, Task<Result<T, RequestError>> call) =>
        (await Attempt(failure, () => call)).MaybeMap(result => result);

    private async Task<Result<TResponse, RequestError>> CallTyped<TResponse>(Func<ISession, Task<IApiRpc>> call)
        where TResponse : class, IMessage<TResponse>, new()
    {
        // Decode runs inside the guarded call, so bad base64 or an unreadable message is caught
        // there and logged as RPC_FAILED. Its own result sits inside the one from WithSession
        // until the next line flattens the two.
        var reply = await WithSession(RPC_REFUSED, RPC_FAILED, async session => Decode<TResponse>((await call(session)).Payload));
        return reply.MaybeMap(decoded => decoded);
    }

    private static Result<TResponse, RequestError> Decode<TResponse>(string? payload) where TResponse : class, IMessage<TResponse>, new()
    {
        // An empty payload gives PARSE_ERROR, whereas a malformed one throws below and ends up as
        // an Unexpected error.
        if (string.IsNullOrEmpty(payload))
        {
            Log.Error($"[NKM] Got an empty response from RPC but expected a struct of type [{typeof(TResponse).Name}]");
            return RequestError.PARSE_ERROR;
        }

        var message = new TResponse();
        message.MergeFrom(Convert.FromBase64String(payload));
        return message;
    }

    /// <summary>
    /// Lets exceptions through, so a new caller must catch them or wrap the call in Attempt to keep
    /// to failures as values.
    /// </summary>
    private async Task<string> CallText(string id, string? payload) => (await m_socket.RpcAsync(id, payload)).Payload;
}
