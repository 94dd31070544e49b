/*
 * Runs a client's web socket as two loops: one gathers whole messages and hands them to a handler,
 * the other drains the bounded queue that Send fills. Run lasts until receiving ends, then cancels
 * the sending loop, so messages still queued at that moment are dropped. A broken or aborted
 * connection reaches the loops as an exception, which UntilClosed swallows.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vorlan.LocalServer;

/// <summary>One player's open socket. Sending never waits: a client that stops reading is cut off.</summary>
internal sealed class PlayerSocket(WebSocket socket, Account account)
{
    private const int MAX_MESSAGE_BYTES = 16 * 1024;
    private const int MAX_UNSENT_MESSAGES = 256;

    private readonly Channel<byte[]> m_outbox = Channel.CreateBounded<byte[]>(MAX_UNSENT_MESSAGES);

    public Presence Presence { get; set; } = new(account.Id, Guid.NewGuid().ToString(), account.Name);

    public void Send(object message)
    {
        // TryWrite returns false once 256 messages wait, and the abort then fails the pending
        // receive, which ends Run.
        if (!m_outbox.Writer.TryWrite(Wire.Write(message)))
            socket.Abort();
    }

    public void SendError(string? cid, Refusal refusal) =>
        Send(new { Cid = cid, Error = new { Code = refusal.GrpcCode, refusal.Message } });

    /// <summary>Hands over the client's messages one at a time, until either side ends the connection.</summary>
    public async Task Run(Func<ReadOnlyMemory<byte>, Task> handle, CancellationToken stopping)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var sending = UntilClosed(SendAll(ended.Token));
        await UntilClosed(ReceiveAll(handle, stopping));
        await ended.CancelAsync();
        await sending;
    }

    private async Task ReceiveAll(Func<ReadOnlyMemory<byte>, Task> handle, CancellationToken stopping)
    {
        var buffer = new byte[MAX_MESSAGE_BYTES];
        // When 16,384 bytes have come without an end, length goes back to 0, so that the next
        // receive is not given an empty slice; the rest overwrites the buffer until the end brings
        // the error. A message of exactly 16,384 bytes passes if its last piece carries the end.
        var (length, oversized) = (0, false);
        while (await socket.ReceiveAsync(buffer.AsMemory(length), stopping) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            length += piece.Count;
            if (piece.EndOfMessage)
            {
                // The handler is awaited before the next receive, which writes over the same
                // buffer.
                if (oversized)
                    SendError(null, Refusal.Invalid("The message is too large."));
                else
                    await handle(buffer.AsMemory(0, length));
                (length, oversized) = (0, false);
            }
            else if (length == buffer.Length)
            {
                (length, oversized) = (0, true);
            }
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stopping);
    }

    private async Task SendAll(CancellationToken ended)
    {
        await foreach (var message in m_outbox.Reader.ReadAllAsync(ended))
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, ended);
    }

    private static async Task UntilClosed(Task pump)
    {
        try
        {
            await pump;
        }
        catch (Exception exception)
            when (exception is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // A connection that breaks is an ordinary way for one to end.
        }
    }
}
