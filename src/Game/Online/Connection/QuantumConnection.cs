/*
 * Takes the client into a room and out again, one attempt at a time. ConnectAsync completes the
 * arguments, has Vouched fetch a relay pass, joins with a fresh RoomClient and stores it in
 * m_client only once it has joined. RunPending wraps both the connect and the match start, and its
 * m_cancellation serves as the cancel handle and as the mark that something is pending.
 * DisconnectAsync either just cancels or goes on to CleanupAsync, which drops the runner and the
 * client. Room events reach the lobby through OnEvent and NotifyLobby, using the callbacks given
 * to SetupLobbyCallbacks.
 */
using System.Diagnostics.CodeAnalysis;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Nakama;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>The client's place in a room, from a lobby's connect to the end of the match. Failures are results, never exceptions.</summary>
public sealed partial class QuantumConnection
{
    /// <summary>
    /// V and Y are left out, which leaves 24 letters. Eight of them, with repeats allowed, make
    /// about 110 billion codes.
    /// </summary>
    private const string ROOM_CODE_LETTERS = "ABCDEFGHIJKLMNOPQRSTUWXZ";
    private const int ROOM_CODE_LENGTH = 8;
    /// <summary>
    /// The upper bound is exclusive, so the numbers run from 0 to 99999998 and fit the eight padded
    /// digits. The name "Ana" with the number 42 gives the user id "Ana(00000042".
    /// </summary>
    private const int USER_NUMBERS = 99999999;

    private RoomClient? m_client;
    private ConnectionArgs? m_args;
    private QuantumConnectionShutdownFlags m_shutdownFlags = QuantumConnectionShutdownFlags.All;
    /// <summary>
    /// Set by Quit and not cleared again. It makes Leave dispose of the client instead of awaiting
    /// it, and outranks the other reasons in GetConnectFailReason.
    /// </summary>
    private bool m_isQuitting;

    /// <summary>Exists for as long as a connect or a start is pending.</summary>
    private CancellationTokenSource? m_cancellation;

    private OnJoinedRoomFunc? m_onJoinedRoomResult;
    private UpdateRoom? m_updateRoomResult;
    private OnJoinRoomFailed? m_onJoinRoomFailed;

    public delegate void OnJoinedRoomFunc(string? roomName);

    public delegate void UpdateRoom(string reason);

    public delegate void OnJoinRoomFailed();

    public event Action<ConnectionArgs>? OnBeforeConnect;

    public event Action<ConnectFailReason>? OnBeforeDisconnect;

    /// <summary>A lobby services it every frame, and that is when its callbacks come.</summary>
    public RoomClient? Client => m_client;

    public Room? CurrentRoom => m_client?.CurrentRoom;

    [MemberNotNullWhen(true, nameof(m_client))]
    private bool IsInRoom => m_client is { IsConnected: true };

    public static string GenerateRoomCode() => Random.Shared.GetString(ROOM_CODE_LETTERS, ROOM_CODE_LENGTH);

    /// <summary>
    /// Fills in the caller's own object. StartRunner later throws if the rules or the local players
    /// are still missing, so arguments have to pass through here before a match starts.
    /// </summary>
    public static void ValidateConnectionArgs(ConnectionArgs args)
    {
        args.ServerSettings ??= OnlineSettings.Current.Rooms;
        args.SessionConfig ??= GameRules.Shipped;
        args.MaxPlayers = Math.Min(args.MaxPlayers, RoomWire.MAX_SLOTS);
        if (string.IsNullOrEmpty(args.RoomName))
        {
            Log.Info("Room code is null - will join random or create room");
            args.RoomName = null;
        }

        // Comes before the nickname is set, because that step writes to the first player.
        if (args.LocalPlayers is null or [])
            args.LocalPlayers = [new RuntimePlayer()];
        if (!string.IsNullOrEmpty(args.QtmUsername))
            args.LocalPlayers[0].PlayerNickname = args.QtmUsername;

        // The parenthesis is never closed: that is the form in which peers know user ids.
        if (args.AuthValues is null or { IsCustom: false, UserId: "" })
            args.AuthValues = new($"{args.QtmUsername}({Random.Shared.Next(USER_NUMBERS):00000000}");
    }

    /// <summary>
    /// The order of the arms matters, as quitting wins over every cause. FailToConnect passes None
    /// for an exception that is not a RoomException, so a cancelled connect comes out as
    /// RunnerFailed. It also passes no plugin reason, so PluginError cannot come from there.
    /// </summary>
    public static ConnectFailReason GetConnectFailReason(DisconnectCause cause, string? pluginDisconnectReason) => cause switch
    {
        _ when Zelvo.Client.Instance is { Data.QuantumConnection.m_isQuitting: true } => ConnectFailReason.ApplicationQuit,
        DisconnectCause.None => ConnectFailReason.RunnerFailed,
        DisconnectCause.DisconnectByClientLogic when !string.IsNullOrEmpty(pluginDisconnectReason) => ConnectFailReason.PluginError,
        _ => ConnectFailReason.Disconnect,
    };

    public string GetRoomName() => m_args?.RoomName ?? "";

    public void SetArgs(ConnectionArgs args) => m_args = args;

    /// <summary>The client that it replaces is disconnected.</summary>
    public void SetClient(RoomClient client)
    {
        // Has to run while the field still holds the old client, since that is the one it
        // unsubscribes from.
        RemoveCallbackTarget();
        m_client?.Dispose();
        m_client = client;
    }

    public void SetupLobbyCallbacks(OnJoinedRoomFunc? joinedRoom, UpdateRoom? updateRoom, OnJoinRoomFailed? joinRoomFailed) =>
        (m_onJoinedRoomResult, m_updateRoomResult, m_onJoinRoomFailed) = (joinedRoom, updateRoom, joinRoomFailed);

    public void RemoveCallbackTarget() => m_client?.EventReceived -= OnEvent;

    /// <summary>The lobby's joined or failed callback comes before the result, unless the connect is refused without an attempt.</summary>
    public async Task<ConnectionResult> ConnectAsync(ConnectionArgs args, string playerName)
    {
        // Raised before the arguments are completed, so a handler can still change them. It is
        // raised for connects that are then refused, too.
        OnBeforeConnect?.Invoke(args);
        ValidateConnectionArgs(args);
        if (string.IsNullOrEmpty(args.ServerSettings!.AppId))
            return Refuse(ConnectFailReason.NoAppId, "AppId missing");
        // A refusal leaves the stored arguments, the client and the pending attempt untouched, and
        // no failed callback is made.
        if (m_cancellation is not null || IsInRoom)
            return Refuse(ConnectFailReason.PendingConnectionInProgress, "Pending connection already in progress");

        (m_args, m_shutdownFlags) = (args, args.ShutdownFlags);
        // Kept in a local until the join succeeds, so IsInRoom does not report a half-made
        // connection, and DisconnectAsync can tell connecting from being connected.
        var client = new RoomClient { Nickname = playerName };
        try
        {
            // The pass is fetched inside the pending operation, so giving up while the backend is
            // being asked cancels the connect as well.
            await RunPending(async token => await client.ConnectAsync(await Vouched(ToRequest(args), token), token));
        }
        catch (Exception exception)
        {
            client.Dispose();
            return FailToConnect(exception);
        }

        SetClient(client);
        // Subscribed only after the join, so the lobby hears of later events and learns of the
        // join itself from the callback below.
        client.EventReceived += OnEvent;
        Log.Info($"Successfully connected [state {client.State}] to room [{client.CurrentRoom!.Name}]");
        if (args.MppmEnabled)
            Log.Info("Sending MPPM join command");
        // Hands over the name that was asked for, which is null when any room would do. The name
        // of the room actually joined is in CurrentRoom.
        m_onJoinedRoomResult?.Invoke(args.RoomName);
        return new(IsSuccess: true);
    }

    /// <summary>
    /// A pending connect is only cancelled, and cleans up after itself. <see cref="ConnectFailReason.ConnectingFailed"/> closes a connect
    /// that has succeeded, and keeps its room.
    /// </summary>
    public Task DisconnectAsync(ConnectFailReason reason)
    {
        OnBeforeDisconnect?.Invoke(reason);
        // Read before the cancel, which can run the pending operation to its end on the spot and
        // so clear m_cancellation. A match start that is pending does not count as connecting,
        // because the client is already in its room, so it goes on to the full clean-up.
        var isConnecting = m_cancellation is not null && !IsInRoom;
        m_cancellation?.Cancel();
        if (isConnecting || (reason == ConnectFailReason.ConnectingFailed && IsInRoom && m_runner is null))
            return Task.CompletedTask;

        return reason == ConnectFailReason.UserRequest ? DisconnectFromLobby() : CleanupAsync();
    }

    public Task DisconnectFromLobby()
    {
        // Must precede the clean-up, which sets m_client to null. With the information gone, a
        // player who left on purpose has no seat to take back through this client.
        m_client?.ReconnectInformation = null;
        return CleanupAsync();
    }

    /// <summary>The connection is free for the next connect at once; the task ends when the relay has been told.</summary>
    public async Task CleanupAsync()
    {
        Log.Info("Qtm connection cleaning up...");
        m_cancellation?.Cancel();
        RemoveCallbackTarget();
        ReleaseRunner();
        var client = m_client;
        // Cleared before the await, so IsInRoom is false and a new connect is accepted while the
        // old client is still leaving. Without the Disconnect flag the client is only let go of.
        m_client = null;
        if (client is not null && m_shutdownFlags.HasFlag(QuantumConnectionShutdownFlags.Disconnect))
            await Leave(client);
    }

    /// <summary>There will be no more frames, so nothing is waited for.</summary>
    public void Quit()
    {
        // Set before the clean-up, because Leave reads it. Leave then disposes of the client
        // without awaiting anything, so the work is done by the time this method returns.
        m_isQuitting = true;
        CleanupAsync().Forget();
    }

    public void UpdatePlayerProperties(int localActorNumber)
    {
        // Properties are sent only for this client's own actor number. With no client or no local
        // player the comparison is false, and the call ends in the error.
        if (m_client?.LocalPlayer?.ActorNumber == localActorNumber && m_client.SendLocalProperties())
            NotifyLobby($"Updated player properties: {localActorNumber}");
        else
            Log.Error("Failed to update player properties");
    }

    public void OnEvent(RoomEvent roomEvent)
    {
        var code = roomEvent.Code;
        // The lobby gets the name of the code as its reason, such as "Join". GameUpdate and
        // AppStats are passed over without a log line.
        if (code is RoomEventCode.Join or RoomEventCode.Leave or RoomEventCode.PlayerLeavesRoom or RoomEventCode.PropertiesChanged)
            NotifyLobby($"{code}");
        else if (code is not (RoomEventCode.GameUpdate or RoomEventCode.AppStats))
            Log.Info($"Unhandled event code: {(byte)code}  -  {code}");
    }

    private static ConnectionResult Refuse(ConnectFailReason reason, string why) => new(IsSuccess: false, reason, ErrorMessage: why);

    private static RoomRequest ToRequest(ConnectionArgs args) => new()
    {
        Rules = args.SessionConfig!.Assets.Fingerprint,
        Server = args.ServerSettings!,
        RoomName = args.RoomName,
        CanOnlyJoin = args.CanOnlyJoin,
        MaxPlayers = args.MaxPlayers,
        IsVisible = args.IsVisible,
        UserId = args.AuthValues!.UserId,
        Reconnect = args.Reconnect,
    };

    /// <exception cref="RoomException">The backend could not be asked for the relay.</exception>
    /// <exception cref="OperationCanceledException">The player gave up while the backend was being asked.</exception>
    private static async Task<RoomRequest> Vouched(RoomRequest request, CancellationToken cancellation)
    {
        // The fetch takes no token, so a cancel is noticed only once it has answered. With no user
        // manager alive, the request counts as unauthenticated.
        Result<RelayPass, NakamaClient.RequestError> pass = UserManager.Instance.OrNull() is { } users
            ? await users.FetchRelayPass(request.Server)
            : NakamaClient.RequestError.UNAUTHENTICATED;
        // Checked before the pass is looked at, so giving up is reported as a cancel even when the
        // backend refused as well.
        cancellation.ThrowIfCancellationRequested();
        // These texts end up in ConnectionResult.ErrorMessage by way of FailToConnect. The cause
        // Unreachable becomes the reason Disconnect, unless the client is quitting.
        return pass.DidSucceed ? request.With(pass.Value) : throw new RoomException(DisconnectCause.Unreachable, pass.Error switch
        {
            { Kind: NakamaClient.ErrorKind.Unauthenticated } => "You are not logged in.",
            { Kind: NakamaClient.ErrorKind.ApiResponseError } => pass.Error.Explanation,
            var error when error == NakamaClient.RequestError.UNVERIFIED_RELAY => error.Message!,
            _ => "The server cannot be reached.",
        });
    }

    private async Task RunPending(Func<CancellationToken, Task> operation)
    {
        using var cancellation = m_cancellation = new CancellationTokenSource();
        try
        {
            await operation(cancellation.Token);
            // An operation that finished despite a cancel still counts as cancelled. For a connect
            // this means that the client which has just joined is disposed of by the caller's
            // catch.
            cancellation.Token.ThrowIfCancellationRequested();
        }
        finally
        {
            // Runs before the source is disposed at the end of the method, so nobody can cancel a
            // disposed source through the field.
            m_cancellation = null;
        }
    }

    private ConnectionResult FailToConnect(Exception exception)
    {
        var cause = (exception as RoomException)?.Cause ?? DisconnectCause.None;
        Log.Error($"Connection request failed! {exception.Message}");
        m_onJoinRoomFailed?.Invoke();
        // The clean-up runs as far as its first real wait before the result is built. The rest is
        // handed over as CleanupTask for the caller to await.
        return new(IsSuccess: false, GetConnectFailReason(cause, null), cause, exception.Message, CleanupAsync());
    }

    private async Task Leave(RoomClient client)
    {
        try
        {
            if (m_isQuitting)
                client.Dispose();
            else
                await client.LeaveRoomAsync();
        }
        catch (Exception exception)
        {
            // Logged and not rethrown, so a relay that cannot be told does not make the clean-up
            // task fail.
            Log.Error($"Failed to disconnect gracefully: {exception.Message}");
            Log.Exception(exception);
        }
    }

    private void NotifyLobby(string reason)
    {
        // An exception from the lobby's handler stops here, so it does not reach the code that
        // raised the room event.
        try
        {
            m_updateRoomResult?.Invoke(reason);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
