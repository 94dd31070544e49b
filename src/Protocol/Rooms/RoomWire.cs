using Google.Protobuf;
using LiteNetLib;

namespace Vorlan.Protocol;

/// <summary>A packet's first byte.</summary>
public enum PacketKind : byte
{
    /// <summary>A <see cref="ToRelay"/> or a <see cref="FromRelay"/>.</summary>
    Message,
    Inputs,
    MissingTicks,
    ConfirmedTicks,
}

/// <summary>What both ends of a room connection must agree on.</summary>
public static class RoomWire
{
    public const string PLUGIN = "QuantumPlugin";
    public const int VERSION = 3;
    public const int TICK_RATE = 64;
    public const int MAX_SLOTS = 6;
    public const int MAX_NAME_LENGTH = 64;

    /// <summary>
    /// The size of the greeting that asks the relay for its public key, out of any connection. It is no smaller than the answer, so a
    /// greeting with another's address sends them no more than it took.
    /// </summary>
    public const int GREETING_BYTES = 128;

    /// <summary>The most that one input or one command may take.</summary>
    public const int MAX_ENTRY_BYTES = byte.MaxValue;

    /// <summary>
    /// How long a client waits for the answer to its join. The relay answers only once the backend has vouched for the login, which a
    /// busy backend may take seconds over.
    /// </summary>
    public static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(10);

    static RoomWire() => NetDebug.Logger = new Silence();

    public static LiteNetManager NewSocket(ILiteNetEventListener listener, LinkSeal seal) => Configure(new LiteNetManager(listener, seal));

    /// <summary>Sets up a room connection's socket, which may be of a kind of the caller's own.</summary>
    public static T Configure<T>(T socket) where T : LiteNetManager
    {
        socket.UnconnectedMessagesEnabled = true;
        socket.AutoRecycle = true;
        socket.IPv6Enabled = false;
        // Often enough for the match clock to follow the round trip, and eight chances to be heard before a line counts as dead.
        socket.PingInterval = 500;
        socket.DisconnectTimeout = 4000;
        socket.ReconnectDelay = 250;
        // The library asks for the connection until well after the client has stopped waiting, so that it never gives up on a join
        // that the relay is still checking.
        socket.MaxConnectAttempts = (int)(1.2 * JoinPatience.TotalMilliseconds / socket.ReconnectDelay);
        socket.MaxFragmentsCount = 32;
        return socket;
    }

    public static void Send(this LiteNetPeer peer, IMessage message) =>
        peer.Send([(byte)PacketKind.Message, .. message.ToByteArray()], DeliveryMethod.ReliableOrdered);

    /// <summary>The library would print a line to the console for every stray packet.</summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
