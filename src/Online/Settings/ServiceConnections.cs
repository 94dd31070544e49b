using System.Net;
using System.Net.Sockets;

namespace Vorlan.Shared;

/// <summary>
/// How the game opens its connections to the online services. A server of this machine listens on a port that any program of
/// any user may take once the server has let it go, so the game can be told to talk there only over a connection on which
/// whoever answers has first proven to be that server. Until then nothing that it sends, a device id or a session token, leaves.
/// </summary>
public static class ServiceConnections
{
    private static Proof? s_proof;

    /// <summary>The server that the game talks to at that port of this machine must prove itself on every connection.</summary>
    /// <param name="proves">
    /// Whether whoever answers on a connection just opened proves to be the server; it says nothing else on the connection.
    /// </param>
    /// <returns>Lifts the requirement, unless another has been made since.</returns>
    public static IDisposable RequireProof(int port, Func<Stream, CancellationToken, ValueTask<bool>> proves)
    {
        var proof = new Proof(port, proves);
        Volatile.Write(ref s_proof, proof);
        return new Lifting(proof);
    }

    /// <summary>The handler of every HTTP client of the services, and of the realtime socket's upgrade.</summary>
    public static SocketsHttpHandler Handler() => new() { ConnectCallback = Connect };

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token).ConfigureAwait(false);
            var connection = new NetworkStream(socket, ownsSocket: true);
            if (Volatile.Read(ref s_proof) is { } proof && proof.Covers(context.DnsEndPoint) && !await proof.Proves(connection, token).ConfigureAwait(false))
            {
                await connection.DisposeAsync().ConfigureAwait(false);
                throw new HttpRequestException(HttpRequestError.ConnectionError,
                    $"Something other than this game's server answers on port {proof.Port}, so it was told nothing.");
            }

            return connection;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private sealed class Lifting(Proof proof) : IDisposable
    {
        public void Dispose() => Interlocked.CompareExchange(ref s_proof, null, proof);
    }

    private sealed record Proof(int Port, Func<Stream, CancellationToken, ValueTask<bool>> Proves)
    {
        public bool Covers(DnsEndPoint endPoint) => endPoint.Port == Port
            && (endPoint.Host is "localhost" || IPAddress.TryParse(endPoint.Host, out var address) && IPAddress.IsLoopback(address));
    }
}
