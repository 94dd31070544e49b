using System.Net;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Answers every greeting with a key of its own, as the relay would with its own, and keeps what it hears.</summary>
internal sealed class FalseRelay : IDisposable
{
    private readonly byte[] m_key = LinkKeys.NewKey().ExportSubjectPublicKeyInfo();
    private readonly List<byte[]> m_heard = [];
    private readonly LiteNetManager m_socket;
    private int m_joins;

    public FalseRelay()
    {
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, message, _) =>
        {
            var bytes = message.GetRemainingBytes();
            lock (m_heard)
                m_heard.Add(bytes);
            if (LinkOpening.IsGreeting(bytes))
                m_socket!.SendUnconnectedMessage(new GreetingAnswer { RelayKey = ByteString.CopyFrom(m_key) }.ToByteArray(), from);
        };
        listener.ConnectionRequestEvent += request =>
        {
            Interlocked.Increment(ref m_joins);
            request.Reject();
        };
        m_socket = RoomWire.NewSocket(listener, new LinkSeal(isRelay: true));
        m_socket.UnsyncedEvents = true;
        Assert.True(m_socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));
    }

    public int Port => m_socket.LocalPort;

    /// <summary>Its public key, as its SubjectPublicKeyInfo.</summary>
    public byte[] Key => m_key;

    public int Joins => Volatile.Read(ref m_joins);

    public byte[][] Heard
    {
        get
        {
            lock (m_heard)
                return [.. m_heard];
        }
    }

    public void Dispose() => m_socket.Stop();
}
