using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Vorlan.LocalServer;

/// <summary>
/// What the relay answers a greeting with beside its key: a keyed hash of the greeting's address and port and of the time, by steps.
/// Only a client that receives at that address and port can bring it back, and the relay keeps nothing to check it by, so that a
/// sender who takes on others' addresses can make it do nothing on their account.
/// </summary>
internal sealed class AddressCookies
{
    private const int BYTES = 16;

    /// <summary>
    /// A cookie is good for the rest of its step and the whole next one. That covers a client's tries to connect, the relay's check of
    /// its login and its library's retry of a connection that it forgot, each of a few seconds.
    /// </summary>
    private static readonly TimeSpan s_step = TimeSpan.FromSeconds(10);

    private readonly byte[] m_secret = RandomNumberGenerator.GetBytes(32);

    /// <summary>The longest that a cookie made now is good for.</summary>
    public static TimeSpan Lifetime => 2 * s_step;

    public byte[] For(IPEndPoint from, TimeSpan now) => Make(from, now.Ticks / s_step.Ticks);

    public bool Fits(ReadOnlySpan<byte> cookie, IPEndPoint from, TimeSpan now)
    {
        var step = now.Ticks / s_step.Ticks;
        return CryptographicOperations.FixedTimeEquals(cookie, Make(from, step))
            | CryptographicOperations.FixedTimeEquals(cookie, Make(from, step - 1));
    }

    // An IPv4 address comes in either of its forms, as the socket that it reached has it.
    private byte[] Make(IPEndPoint from, long step)
    {
        Span<byte> said = stackalloc byte[16 + sizeof(ushort) + sizeof(long)];
        from.Address.MapToIPv6().TryWriteBytes(said, out _);
        BinaryPrimitives.WriteUInt16LittleEndian(said[16..], (ushort)from.Port);
        BinaryPrimitives.WriteInt64LittleEndian(said[18..], step);
        return HMACSHA256.HashData(m_secret, said)[..BYTES];
    }
}
