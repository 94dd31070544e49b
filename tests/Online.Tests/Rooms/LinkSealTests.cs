using System.Net;
using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

public sealed class LinkSealTests
{
    private static readonly IPEndPoint s_client = new(IPAddress.Loopback, 5000);
    private static readonly IPEndPoint s_relay = new(IPAddress.Loopback, 7350);

    private readonly LinkSeal m_client = new(isRelay: false);
    private readonly LinkSeal m_relay = new(isRelay: true);

    public LinkSealTests()
    {
        using var client = LinkKeys.NewKey();
        using var relay = LinkKeys.NewKey();
        var keys = Agree(client, relay);
        m_client.Open(s_relay, keys.Client);
        m_relay.Open(s_client, keys.Relay);
    }

    [Fact]
    public void ADatagramIsTakenOnceAndOnlyFromItsAddressUnderItsKeys()
    {
        var (early, late) = (Seal([0, 1, 2]), Seal([0, 3]));
        Assert.Equal([0, 3], Open(late));
        Assert.Equal([0, 1, 2], Open(early));

        byte[] tampered = [.. Seal([0, 4])];
        tampered[1] ^= 1;
        byte[] unsealedInput = [0, 9, 9];
        foreach (var refused in new[] { early, late, tampered, unsealedInput })
            Assert.Null(Open(refused));
        Assert.Null(Open(Seal([0, 5]), from: new IPEndPoint(IPAddress.Loopback, 5001)));

        // Far enough for the low bits of the numbers to come round again, with a datagram now and then arriving.
        var longAgo = Seal([0, 6]);
        for (var i = 1; i < 70_000; i++)
        {
            if (i % 1000 == 0)
                Assert.Equal([0], Open(Seal([0])));
            else
                Seal([0]);
        }

        Assert.Equal([0, 7], Open(Seal([0, 7])));
        Assert.Null(Open(longAgo));
        Assert.Equal(6, m_relay.Refused);
    }

    [Fact]
    public void OnlyAJoinOrAGreetingComesBeforeTheKeysAndTheJoinOpensOnlyWholeForItsLinkAndItsCookie()
    {
        const byte CONNECT_REQUEST = 6, DISCONNECT = 8;
        var stranger = new IPEndPoint(IPAddress.Loopback, 6000);
        Assert.Equal([CONNECT_REQUEST, 1], Open([CONNECT_REQUEST, 1, .. new byte[LinkSeal.TRAILER_BYTES]], from: stranger));
        Assert.Null(Open([CONNECT_REQUEST, 1, .. new byte[LinkSeal.TRAILER_BYTES]]));
        Assert.Null(Open([DISCONNECT, .. new byte[8]], from: stranger));

        using var alice = LinkKeys.NewKey();
        using var eve = LinkKeys.NewKey();
        using var relay = LinkKeys.NewKey();
        byte[] cookie = [1, 2, 3];
        var join = Agree(alice, relay).Client.SealJoin("alice's join"u8, cookie);
        Assert.Equal("alice's join"u8.ToArray(), Agree(alice, relay).Relay.OpenJoin(join, cookie));

        byte[] changed = [.. join];
        changed[^20] ^= 1;
        foreach (var (keys, sealedJoin, boundTo) in new[] { (eve, join, cookie), (alice, changed, cookie), (alice, join, [1, 2, 4]) })
            Assert.ThrowsAny<CryptographicException>(() => Agree(keys, relay).Relay.OpenJoin(sealedJoin, boundTo));
    }

    private static (LinkKeys Client, LinkKeys Relay) Agree(ECDiffieHellman client, ECDiffieHellman relay)
    {
        var (clientKey, relayKey) = (client.ExportSubjectPublicKeyInfo(), relay.ExportSubjectPublicKeyInfo());
        return (LinkKeys.Agree(client, clientKey, relayKey, isRelay: false), LinkKeys.Agree(relay, clientKey, relayKey, isRelay: true));
    }

    private byte[] Seal(byte[] body)
    {
        var (data, offset, length, to) = (new byte[body.Length + LinkSeal.TRAILER_BYTES], 0, body.Length, s_relay);
        body.CopyTo(data, 0);
        m_client.ProcessOutBoundPacket(ref to, ref data, ref offset, ref length);
        return data[..length];
    }

    private byte[]? Open(byte[] datagram, IPEndPoint? from = null)
    {
        var (data, length, at) = (datagram.ToArray(), datagram.Length, from ?? s_client);
        m_relay.ProcessInboundPacket(ref at, ref data, ref length);
        return length == 0 ? null : data[..length];
    }
}
