using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Vorlan.LocalServer;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory, another user of the machine, cannot read the server's folder, so she passes off what Ann's window said on its connection
/// when it proved itself as her own, to be counted as one of the server's own windows rather than a stranger at 127.0.0.1.
/// </summary>
[Trait("Category", "Hostile")]
public sealed class CopiedWindowStory : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    private readonly ServerProcess m_server;

    public CopiedWindowStory() => m_server = new ServerProcess(m_folder["server"]);

    public void Dispose()
    {
        m_server.Dispose();
        m_folder.Dispose();
    }

    /// <param name="asksFirst">Whether Mallory asks for her connection's own challenge before she answers.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AWindowsAnswerCopiedToAnotherConnectionProvesNothing(bool asksFirst)
    {
        // What 127.0.0.1 may make goes to Mallory, so that only one of the server's own windows may make more there.
        using var mallory = new Neighbour(m_server.Port, IPAddress.Loopback);
        for (var accounts = 0; (await mallory.NewAccount()).Token != null; accounts++)
            Assert.InRange(accounts, 0, 30);

        using var anns = await Connect();
        var window = new Recording(anns);
        Assert.True(await GameServer.ProvesItself(window, m_server.Port, m_folder["server"], CancellationToken.None));
        var answer = Regex.Match(window.Written, @"GET /identity\?answer=\w+ HTTP/1.1\r\n[^\r]*\r\n\r\n").Value;
        Assert.NotEqual("", answer);

        using var hers = await Connect();
        if (asksFirst)
            Assert.Equal(200, (await Exchange(hers, $"GET /identity?challenge={new string('0', 32)} HTTP/1.1\r\nHost: x\r\n\r\n")).Status);
        Assert.Equal(403, (await Exchange(hers, answer)).Status);
        Assert.Equal(403, (await Exchange(hers, answer)).Status);
        var made = await Exchange(hers, NewAccount());
        Assert.Equal((429, true), (made.Status, made.Body.Contains("This address has made the 30 new accounts")));
        Assert.Equal(200, (await Exchange(anns, NewAccount())).Status);
    }

    private async Task<NetworkStream> Connect()
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, m_server.Port);
        return new NetworkStream(socket, ownsSocket: true);
    }

    private static string NewAccount()
    {
        var body = $$"""{"id":"device-{{Guid.NewGuid()}}"}""";
        return $"POST /v2/account/authenticate/device?create=true HTTP/1.1\r\nHost: x\r\nAuthorization: Basic {Convert.ToBase64String("defaultkey:"u8)}\r\n"
               + $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}";
    }

    /// <summary>One request on the connection, and the server's reply to it, which gives its length.</summary>
    private static async Task<(int Status, string Body)> Exchange(Stream connection, string request)
    {
        await connection.WriteAsync(Encoding.ASCII.GetBytes(request));
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        while (true)
        {
            var text = reply.ToString();
            if (text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end and >= 0
                && Regex.Match(text, @"Content-Length: (\d+)", RegexOptions.IgnoreCase) is { Success: true } length
                && text.Length >= end + 4 + int.Parse(length.Groups[1].Value))
                return (int.Parse(text[9..12]), text[(end + 4)..]);

            var read = await connection.ReadAsync(buffer);
            Assert.NotEqual(0, read);
            reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    /// <summary>A connection that keeps a copy of what is written to it, as a listener on the line has.</summary>
    private sealed class Recording(Stream inner) : Stream
    {
        private readonly StringBuilder m_written = new();

        public string Written => m_written.ToString();

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.ReadAsync(buffer, cancellationToken);

        public override void Write(byte[] buffer, int offset, int count)
        {
            m_written.Append(Encoding.ASCII.GetString(buffer, offset, count));
            inner.Write(buffer, offset, count);
        }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            m_written.Append(Encoding.ASCII.GetString(buffer.Span));
            return inner.WriteAsync(buffer, cancellationToken);
        }

        public override void Flush() => inner.Flush();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
