using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

public enum RoomClientState
{
    Disconnected,
    Connecting,
    Joined,
    Leaving,
}

/// <summary>
/// A player's connection to one room at a time. It belongs to the main thread, and raises its events only inside <see cref="Service"/>.
/// </summary>
public sealed class RoomClient : IDisposable
{
    private static readonly TimeSpan s_leaveTimeout = TimeSpan.FromSeconds(1);

    private readonly Queue<RoomEvent> m_events = [];
    private RelayLink? m_link;

    public event Action<RoomEvent>? EventReceived;

    /// <summary>The client is out of its room, by its own wish or not. It follows the <see cref="RoomEventCode.Leave"/> event.</summary>
    public event Action<DisconnectCause>? Disconnected;

    public RoomClientState State { get; private set; }

    public bool IsConnected => State == RoomClientState.Joined;

    public Room? CurrentRoom { get; private set; }

    public RoomPlayer? LocalPlayer => CurrentRoom?.LocalPlayer;

    /// <summary>The room's match, once <see cref="StartSessionAsync"/> has succeeded.</summary>
    public RoomSession? Session { get; private set; }

    /// <summary>Who the relay knows the player as, once joined: the owner of the request's login.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>A change reaches the other players at once.</summary>
    public string Nickname
    {
        get;
        set
        {
            field = RoomRequest.Clip(value, RoomWire.MAX_NAME_LENGTH);
            if (LocalPlayer is { } local && local.Nickname != field)
                Send(new ToRelay { Nickname = local.Nickname = field });
        }
    } = "";

    /// <summary>For the last room joined; set it to null to forget that room.</summary>
    public ReconnectInformation? ReconnectInformation { get; set; }

    /// <summary>Why the last connection ended.</summary>
    public DisconnectCause DisconnectCause { get; private set; }

    /// <summary>The same, in words for the player.</summary>
    public string DisconnectMessage { get; private set; } = "You are not in a room.";

    public TimeSpan RoundTrip => m_link?.RoundTrip ?? TimeSpan.Zero;

    /// <summary>Joins, makes or rejoins a room. It needs no servicing meanwhile; events wait for the next <see cref="Service"/>.</summary>
    /// <exception cref="RoomException">The relay refused or cannot be reached.</exception>
    public async Task ConnectAsync(RoomRequest request, CancellationToken cancellation = default)
    {
        if (State != RoomClientState.Disconnected)
            throw new InvalidOperationException($"The room client is [{State}] already");

        (State, DisconnectCause, UserId) = (RoomClientState.Connecting, DisconnectCause.None, "");
        m_events.Clear();
        try
        {
            var relay = await Resolve(request.Server, cancellation);
            // A join is sealed to no relay that the game was not told of.
            if (LinkOpening.KeyFrom(request.Server.RelayKey) is not { Length: > 0 } relayKey)
                End(DisconnectCause.Unreachable, RelayLink.UNVERIFIED);
            else if (State == RoomClientState.Connecting)
                m_link = new RelayLink(relay, relayKey, request.ToMessage(Nickname), request.SessionToken, Receive, End);
            if (!await PollUntil(() => State != RoomClientState.Connecting, RoomWire.JoinPatience, cancellation))
                GiveUpWaiting();
        }
        catch (SocketException)
        {
            End(DisconnectCause.Unreachable, "The server cannot be reached.");
        }
        catch (OperationCanceledException)
        {
            Dispose();
            throw;
        }

        RequireConnected();
    }

    /// <summary>Takes in what has arrived and raises its events. Call it every frame; a running match does so by itself.</summary>
    public void Service()
    {
        m_link?.Poll();
        Session?.AskForMissingTicks();
        while (m_events.TryDequeue(out var next))
        {
            EventReceived?.Invoke(next);
            if (next.Code == RoomEventCode.Leave)
                Disconnected?.Invoke(DisconnectCause);
        }
    }

    /// <summary>Publishes the local player's table over what the room has of it.</summary>
    /// <returns>False when the client is in no room.</returns>
    public bool SendLocalProperties() =>
        LocalPlayer is { } local && Send(new ToRelay { OwnProperties = new() { Properties = { local.CustomProperties } } });

    /// <returns>False unless the local player is the room's master.</returns>
    public bool SetRoomProperties(PropertyTable changes)
    {
        if (LocalPlayer is not { IsMasterClient: true })
            return false;

        CurrentRoom!.CustomProperties.Merge(changes);
        return Send(new ToRelay { RoomProperties = new() { Properties = { changes } } });
    }

    /// <returns>False unless the local player is the room's master.</returns>
    public bool SetRoomVisible(bool visible) =>
        LocalPlayer is { IsMasterClient: true } && Send(new ToRelay { Visible = CurrentRoom!.IsVisible = visible });

    /// <summary>
    /// Asks for the room's match and waits until the other players have too. The room takes no newcomers from then on.
    /// The match starts from the master's configuration and line-up once the master has asked; a guest's are only a readiness.
    /// Failing leaves the client where it is.
    /// </summary>
    /// <param name="localPlayers">The most slots that this client will play.</param>
    /// <param name="lineUp">For the master: the actor who plays each slot. Without one, each player present plays one.</param>
    /// <exception cref="RoomException">The connection ended, or the time ran out.</exception>
    public async Task<RoomSession> StartSessionAsync(
        byte[] config,
        int localPlayers,
        TimeSpan timeout,
        IEnumerable<int>? lineUp = null,
        CancellationToken cancellation = default)
    {
        if (Session == null)
        {
            var request = new SessionRequest { Config = ByteString.CopyFrom(config), LocalPlayers = localPlayers, SlotActors = { lineUp ?? [] } };
            Send(new ToRelay { StartSession = request });
        }

        await PollUntil(() => Session != null || !IsConnected, timeout, cancellation);
        RequireConnected();
        return Session ?? throw new RoomException(DisconnectCause.None, "The match did not start in time.");
    }

    /// <summary>Leaves once the relay has everything sent so far, a last command included. Never fails.</summary>
    /// <param name="becomeInactive">Keeps the seat for a while, for <see cref="RoomRequest.Reconnect"/>.</param>
    public async Task LeaveRoomAsync(bool becomeInactive = false)
    {
        if (Send(new ToRelay { Leave = becomeInactive }))
            State = RoomClientState.Leaving;
        await PollUntil(() => State != RoomClientState.Leaving, s_leaveTimeout, CancellationToken.None);
        Dispose();
    }

    /// <summary>Disconnects at once. The client can connect again.</summary>
    public void Dispose() => End(DisconnectCause.DisconnectByClientLogic, "You left the room.");

    private static async Task<IPEndPoint> Resolve(RoomServerSettings server, CancellationToken cancellation)
    {
        var addresses = await Dns.GetHostAddressesAsync(server.Address, cancellation);
        var best = addresses.MaxBy(address => address.AddressFamily == AddressFamily.InterNetwork);
        return new IPEndPoint(best ?? throw new SocketException((int)SocketError.HostNotFound), server.Port);
    }

    // Without a key to expect, the game cannot tell the relay from whoever answers in its place, and would seal its join to them.
    // The relay keeps real time, whatever the frame clock does.
    private async Task<bool> PollUntil(Func<bool> isDone, TimeSpan timeout, CancellationToken cancellation)
    {
        var start = Stopwatch.GetTimestamp();
        while (!isDone() && Stopwatch.GetElapsedTime(start) < timeout)
        {
            await Waits.NextFrame(cancellation);
            m_link?.Poll();
        }

        return isDone();
    }

    // An answer under another key may have come from anyone, so all that it tells is why the wait ended without the relay.
    private void GiveUpWaiting()
    {
        if (m_link is { IsUnverified: true })
            End(DisconnectCause.Unreachable, RelayLink.UNVERIFIED);
        else
            End(DisconnectCause.Timeout, "The server did not answer.");
    }

    private void RequireConnected()
    {
        if (!IsConnected)
            throw new RoomException(DisconnectCause, DisconnectMessage);
    }

    private bool Send(ToRelay message)
    {
        if (IsConnected)
            m_link!.Send(message);
        return IsConnected;
    }

    private void Receive(PacketReader packet)
    {
        var kind = (PacketKind)packet.Byte();
        if (kind == PacketKind.ConfirmedTicks)
            Session?.Receive(ref packet);
        else if (kind == PacketKind.Message && Apply(FromRelay.Parser.ParseFrom(packet.Rest)) is { } happened)
            m_events.Enqueue(happened);
    }

    private RoomEvent? Apply(FromRelay message)
    {
        if (State == RoomClientState.Connecting && message.Welcome is { Room: not null } welcome)
        {
            (CurrentRoom, State) = (new Room(welcome), RoomClientState.Joined);
            UserId = CurrentRoom.LocalPlayer.UserId;
            ReconnectInformation = new ReconnectInformation(CurrentRoom.Name, welcome.SeatKey);
            return new RoomEvent(RoomEventCode.Join, welcome.Actor);
        }

        return CurrentRoom is { } room ? Apply(message, room) : null;
    }

    private RoomEvent? Apply(FromRelay message, Room room)
    {
        switch (message)
        {
            case { PlayerJoined: { } player }:
                room.Apply(player);
                return new RoomEvent(RoomEventCode.Join, player.Actor);
            case { PlayerChanged: { } player }:
                room.Apply(player);
                return new RoomEvent(RoomEventCode.PropertiesChanged, player.Actor);
            case { PlayerLeft: { } left }:
                room.Apply(left);
                return new RoomEvent(RoomEventCode.PlayerLeavesRoom, left.Actor);
            case { RoomChanged: { } state }:
                room.Apply(state);
                return new RoomEvent(RoomEventCode.PropertiesChanged, 0);
            case { SessionStarted: { } start }:
                Session ??= new RoomSession(this, m_link!, room, start);
                return new RoomEvent(RoomEventCode.StartGame, 0);
            case { HasDisputedTick: true } when Session != null:
                Session.DisputedTick = message.DisputedTick;
                return null;
            default:
                return null;
        }
    }

    private void End(DisconnectCause cause, string message)
    {
        if (State == RoomClientState.Disconnected)
            return;

        if (LocalPlayer is { } local)
            m_events.Enqueue(new RoomEvent(RoomEventCode.Leave, local.ActorNumber));
        DisconnectCause = State == RoomClientState.Leaving ? DisconnectCause.DisconnectByClientLogic : cause;
        DisconnectMessage = message;
        m_link?.Dispose();
        (State, m_link, CurrentRoom, Session) = (RoomClientState.Disconnected, null, null, null);
    }
}
