/*
 * Checks how LinkSeal and LinkKeys protect the datagrams and joins between one client and one
 * relay. Two seals are opened with the two halves of one key agreement, each under the address of
 * the other end. The tests seal at one end with Seal, carry the bytes by hand and open them at the
 * other with Open, so loss, reordering and replay come simply from what is opened and when. No
 * socket is involved.
 */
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

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case starts with fresh keys and
    /// with no datagram yet sealed or taken.
    /// </summary>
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
        // Opened in the reverse of the order they were sealed in: a late arrival is still taken.
        // Both come back in the refusals below, where having been taken once is what rules them
        // out.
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
        // Every thousandth datagram is opened and the 999 before it are lost, so the relay's
        // newest number keeps following the client's instead of staying some 70,000 behind.
        for (var i = 1; i < 70_000; i++)
        {
            if (i % 1000 == 0)
                Assert.Equal([0], Open(Seal([0])));
            else
                Seal([0]);
        }

        Assert.Equal([0, 7], Open(Seal([0, 7])));
        Assert.Null(Open(longAgo));
    }

    /// <summary>Numbers that the window has moved past, though they never came, pass their tag and are refused by their age alone.</summary>
    [Theory]
    [InlineData(4095, true)]
    [InlineData(4097, false)]
    [InlineData(30_000, false)]
    public void ADatagramHeldBackIsTakenOnlyWhileItIsLessThanAWindowBehindTheNewest(int behind, bool isTaken)
    {
        var held = Seal([0, 1]);
        // Seals one fewer than the distance, because the datagram opened next is the last step.
        // For 4095 that is 4094 lost ones and then the newest, which leaves the held one exactly
        // 4095 behind.
        for (var i = 1; i < behind; i++)
            Seal([0]);

        Assert.Equal([0], Open(Seal([0])));
        Assert.Equal(isTaken, Open(held) is not null);
    }

    /// <summary>A datagram that a stranger sends back to its own end, from the other end's address, with a number not yet seen there.</summary>
    [Fact]
    public void EachDirectionHasAKeyOfItsOwnSoNoEndTakesBackWhatItSent()
    {
        // The first two go back to the end that sealed them and fail. The next two carry the same
        // kind of body the right way and pass, so it is the direction that decides.
        Assert.Null(Open(Seal([0, 1]), at: m_client, from: s_relay));
        Assert.Null(Open(Seal([0, 2], by: m_relay, to: s_client)));
        Assert.Equal([0, 3], Open(Seal([0, 3], by: m_relay, to: s_client), at: m_client, from: s_relay));
        Assert.Equal([0, 4], Open(Seal([0, 4])));
    }

    [Fact]
    public void OnlyAJoinOrAGreetingComesBeforeTheKeysAndTheJoinOpensOnlyWholeForItsLinkAndItsCookie()
    {
        const byte CONNECT_REQUEST = 6, DISCONNECT = 8;
        var stranger = new IPEndPoint(IPAddress.Loopback, 6000);
        // An address without keys gets a connect request through, with its trailer cut off. The
        // same bytes from the client's address, which has keys, are refused on the next line.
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
        // Each case spoils one thing only: the client's key, one bit of the sealed join, or the
        // last byte of the cookie.
        foreach (var (keys, sealedJoin, boundTo) in new[] { (eve, join, cookie), (alice, changed, cookie), (alice, join, [1, 2, 4]) })
            Assert.ThrowsAny<CryptographicException>(() => Agree(keys, relay).Relay.OpenJoin(sealedJoin, boundTo));
    }

    /// <summary>
    /// Both ends take the two public keys in the same order, client first, and differ only in their
    /// private key and in isRelay. Calling this again with the same keys gives ends that still
    /// understand each other, which the join test relies on.
    /// </summary>
    private static (LinkKeys Client, LinkKeys Relay) Agree(ECDiffieHellman client, ECDiffieHellman relay)
    {
        var (clientKey, relayKey) = (client.ExportSubjectPublicKeyInfo(), relay.ExportSubjectPublicKeyInfo());
        return (LinkKeys.Agree(client, clientKey, relayKey, isRelay: false), LinkKeys.Agree(relay, clientKey, relayKey, isRelay: true));
    }

    /// <summary>By the client to the relay, unless told otherwise.</summary>
    private byte[] Seal(byte[] body, LinkSeal? by = null, IPEndPoint? to = null)
    {
        // The buffer has room for the trailer behind the body, while the length passed in covers
        // the body alone. The seal raises it by reference.
        var (data, offset, length, peer) = (new byte[body.Length + LinkSeal.TRAILER_BYTES], 0, body.Length, to ?? s_relay);
        body.CopyTo(data, 0);
        (by ?? m_client).ProcessOutBoundPacket(ref peer, ref data, ref offset, ref length);
        return data[..length];
    }

    /// <summary>At the relay from the client, unless told otherwise.</summary>
    private byte[]? Open(byte[] datagram, LinkSeal? at = null, IPEndPoint? from = null)
    {
        // Works on a copy, so that a test can offer the same datagram twice.
        var (data, length, peer) = (datagram.ToArray(), datagram.Length, from ?? s_client);
        (at ?? m_relay).ProcessInboundPacket(ref peer, ref data, ref length);
        // A length of zero is how the seal reports a refusal.
        return length == 0 ? null : data[..length];
    }
}
