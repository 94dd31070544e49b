using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Google.Protobuf;
using LiteNetLib;
using LiteNetLib.Utils;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory sends datagrams with Vera's address and port, every connection number, as input for Vera's hero and as the library's
/// farewell, which names the connection by the time in its first datagram, as anyone who saw that would. Olga watches the match.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ForgedSenderStory : LoopbackStory
{
    private const string ROOM = "FORGED";

    private static readonly byte[] s_veraInput = [0x11, 0x22];
    private static readonly byte[] s_malloryInput = [0x66, 0x66];
    private static readonly byte[] s_veraLaterInput = [0x33, 0x44];

    private readonly NetDataWriter m_packet = new();
    private int m_latestTick;

    [Fact]
    public void DatagramsWithAPlayersAddressButNotTheirSealNeverReachTheRoom()
    {
        using var veraLink = new LinkOpening(new IPEndPoint(IPAddress.Loopback, Server.Port), Convert.FromBase64String(Server.RelayKey));
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) => veraLink.TakeAnswer(from, answer.GetRemainingBytesSpan());
        var veraSocket = RoomWire.NewSocket(listener, veraLink.Seal);

        // Only so that Mallory can send from Vera's port without the rights to forge a datagram's header.
        veraSocket.ReuseAddress = true;
        try
        {
            var olga = Join(Request(ROOM, GuestLogin.Token(Server.Port)));
            var vera = JoinBare(veraSocket, veraLink);
            vera.Send(new ToRelay { StartSession = new() { Config = ByteString.CopyFrom(1), LocalPlayers = 1 } });
            var session = Game.Finish(olga.StartSessionAsync([1], 1, TimeSpan.FromSeconds(10)));
            var veraSlot = session.SlotOf(olga.CurrentRoom!.Players.Single(player => !player.IsLocal).ActorNumber)!.Value;
            using var mallory = new SharedPort(veraSocket.LocalPort);
            ProveThatForgingWorks(mallory, veraSocket.LocalPort);

            var seen = new HashSet<string>();
            for (var round = 0; round < 40; round++)
            {
                var tick = Watch(olga, session, seen) + 2;
                SendInput(vera, veraSlot, tick, s_veraInput);
                Forge(mallory, veraSlot, tick, ConnectTimeOf(vera));
            }

            Game.PlayFor(0.5f);
            Watch(olga, session, seen);
            Assert.Contains(Convert.ToHexString(s_veraInput), seen);
            Assert.DoesNotContain(Convert.ToHexString(s_malloryInput), seen);

            // Had a farewell got through, the relay would no longer hear Vera, whose own end would not know it for seconds.
            for (var round = 0; round < 20 && !seen.Contains(Convert.ToHexString(s_veraLaterInput)); round++)
                SendInput(vera, veraSlot, Watch(olga, session, seen) + 2, s_veraLaterInput);
            Assert.Contains(Convert.ToHexString(s_veraLaterInput), seen);
            Assert.Equal(2, olga.CurrentRoom!.PlayerCount);
            Assert.Equal(ConnectionState.Connected, vera.ConnectionState);
            Assert.True(olga.IsConnected);
        }
        finally
        {
            veraSocket.Stop();
        }
    }

    // A plain socket sees Vera's port on what Mallory sends, so whatever the relay refuses below, it was sent from her address.
    private static void ProveThatForgingWorks(SharedPort mallory, int veraPort)
    {
        using var target = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        mallory.Send(((IPEndPoint)target.Client.LocalEndPoint!).Port, [1, 2, 3]);
        var from = new IPEndPoint(IPAddress.Any, 0);
        target.Client.ReceiveTimeout = 2000;
        Assert.Equal([1, 2, 3], target.Receive(ref from));
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, veraPort), from);
    }

    /// <summary>A player's connection as the library keeps it, sealed as a room client's is, whose port the story knows.</summary>
    private LiteNetPeer JoinBare(LiteNetManager socket, LinkOpening link)
    {
        Assert.True(socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));
        Game.PlayUntil(() =>
        {
            link.Greet(socket);
            socket.PollEvents();
            return link.Keys != null;
        });

        var request = Request(ROOM, GuestLogin.Token(Server.Port));
        var join = new RoomJoin
        {
            Plugin = RoomWire.PLUGIN,
            ProtocolVersion = RoomWire.VERSION,
            AppId = request.Server.AppId,
            Rules = request.Rules,
            RoomName = ROOM,
        };
        var peer = socket.Connect(new IPEndPoint(IPAddress.Loopback, Server.Port), link.SealJoin(join, request.SessionToken));
        Game.PlayUntil(() => peer.ConnectionState != ConnectionState.Outgoing);
        Assert.Equal(ConnectionState.Connected, peer.ConnectionState);
        return peer;
    }

    // The library keeps it to itself, but the connection's first datagram carries it in the clear.
    private static long ConnectTimeOf(LiteNetPeer peer) =>
        (long)typeof(LiteNetPeer).GetProperty("ConnectTime", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(peer)!;

    private void SendInput(LiteNetPeer peer, int slot, int tick, byte[] input)
    {
        TickPackets.WriteInputs(m_packet, slot, tick, [input]);
        peer.Send(m_packet.AsReadOnlySpan(), DeliveryMethod.Unreliable);
    }

    // The library's header byte: the kind of datagram in the low bits, and above them the connection's number, of four. A farewell
    // goes on with the connection's time, without which the library itself would pass it over.
    private void Forge(SharedPort mallory, int slot, int tick, long connectTime)
    {
        TickPackets.WriteInputs(m_packet, slot, tick, [s_malloryInput]);
        for (var number = 0; number < 4; number++)
        {
            const byte UNRELIABLE = 0, DISCONNECT = 8;
            mallory.Send(Server.Port, [(byte)(UNRELIABLE | number << 5), .. m_packet.AsReadOnlySpan()]);
            mallory.Send(Server.Port, [(byte)(DISCONNECT | number << 5), .. BitConverter.GetBytes(connectTime)]);
        }
    }

    /// <summary>The newest confirmed tick so far, noting every input that the watched match has had.</summary>
    private int Watch(RoomClient olga, RoomSession session, HashSet<string> seen)
    {
        Game.PlayFor(0.03f);
        olga.Service();
        while (session.TryReceive(out var tick))
        {
            m_latestTick = tick.Tick;
            foreach (var input in tick.Inputs)
                seen.Add(Convert.ToHexString(input));
        }

        return m_latestTick;
    }
}
