/*
 * Carries messages over a web socket and reports its life through events. ConnectAsync opens a
 * socket, stores it in m_socket, raises Connected and then starts ReceiveAll, which gathers frames
 * into messages for Deliver and, on its way out, disposes of the socket and raises Closed.
 * CloseAsync only sends the close frame, so the end is still reported by that loop. A connect that
 * fails throws to its caller instead and raises no event.
 */
using System.Net.WebSockets;
using Nakama;
using Vorlan.Shared;

namespace Vorlan.Nakama;

/// <summary>
/// The realtime socket's connection: the platform's web socket, opened through the services' own connections so that it too
/// reaches only a server that has proven itself where that is asked. Messages are whole text frames; each arrives on the
/// receive loop's thread.
/// </summary>
internal sealed class WebSocketLink : ISocketAdapter
{
    private const int RECEIVE_BYTES = 16 * 1024;

    private readonly HttpMessageInvoker m_connections = new(ServiceConnections.Handler());
    private readonly SemaphoreSlim m_sending = new(1, 1);
    private ClientWebSocket? m_socket;
    private volatile bool m_isConnecting;

    public event Action? Connected;

    public event Action<string>? Closed;

    public event Action<Exception>? ReceivedError;

    public event Action<ArraySegment<byte>>? Received;

    public bool IsConnected => m_socket is { State: WebSocketState.Open };

    public bool IsConnecting => m_isConnecting;

    public async Task ConnectAsync(Uri uri, int timeout)
    {
        if (IsConnected || m_isConnecting)
            return;

        m_isConnecting = true;
        var socket = new ClientWebSocket();
        try
        {
            // The timeout is in seconds and bounds only the opening; the receive loop has no time
            // limit.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            await socket.ConnectAsync(uri, m_connections, patience.Token).ConfigureAwait(false);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        finally
        {
            m_isConnecting = false;
        }

        // Stored before Connected is raised, so that a handler can already send. The loop starts
        // after the handlers return, so no message overtakes them.
        m_socket = socket;
        Connected?.Invoke();
        _ = Task.Run(() => ReceiveAll(socket));
    }

    public async Task CloseAsync()
    {
        if (m_socket is not { State: WebSocketState.Open } socket)
            return;

        try
        {
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is WebSocketException or ObjectDisposedException)
        {
            // Already gone: the receive loop reports it.
        }
    }

    public async Task SendAsync(ArraySegment<byte> buffer, bool reliable, CancellationToken canceller)
    {
        var socket = m_socket ?? throw new WebSocketException(WebSocketError.InvalidState, "The socket is not connected.");
        // A ClientWebSocket allows one outstanding send, so senders queue here. The wait stays
        // outside the try because a cancelled one holds no slot to release.
        await m_sending.WaitAsync(canceller).ConfigureAwait(false);
        try
        {
            await socket.SendAsync(buffer, WebSocketMessageType.Text, endOfMessage: true, canceller).ConfigureAwait(false);
        }
        finally
        {
            m_sending.Release();
        }
    }

    private async Task ReceiveAll(ClientWebSocket socket)
    {
        var reason = "";
        using var message = new MemoryStream();
        var buffer = new byte[RECEIVE_BYTES];
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    reason = socket.CloseStatusDescription ?? "";
                    // Only a close that the server began is answered. After CloseAsync, the
                    // server's close frame completes the handshake and no reply is due.
                    if (socket.State == WebSocketState.CloseReceived)
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).ConfigureAwait(false);
                    break;
                }

                message.Write(buffer, 0, received.Count);
                if (!received.EndOfMessage)
                    continue;

                // A 40,000-byte message takes at least three reads of up to 16,384 bytes. The copy
                // lets handlers keep it while the stream is reused.
                Deliver(message.ToArray());
                message.SetLength(0);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or ObjectDisposedException)
        {
            reason = exception.Message;
        }
        finally
        {
            // A reconnect may have stored a newer socket by now, which the old loop must not
            // clear. Clearing before disposal makes a later SendAsync fail with InvalidState
            // instead of meeting a disposed socket.
            if (ReferenceEquals(m_socket, socket))
                m_socket = null;
            socket.Dispose();
            Closed?.Invoke(reason);
        }
    }

    // A handler that fails is the socket's fault to report, not the end of the connection.
    private void Deliver(byte[] message)
    {
        try
        {
            Received?.Invoke(message);
        }
        catch (Exception exception)
        {
            ReceivedError?.Invoke(exception);
        }
    }
}
