using Nakama;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// The realtime socket. Its events arrive on its own receive thread.
public sealed partial class NakamaClient
{
    private const int REOPEN_TIMEOUT_SECONDS = 30;
    private const string LANGUAGE = "en";

    private Task m_connecting = Task.CompletedTask;
    private string? m_socketUserId;
    private volatile bool m_isClosedOnPurpose;

    public int ConnectTimeoutSeconds { get; set; } = 30;

    public bool DoSocketAutoConnect { get; set; } = true;

    public bool IsSocketConnected => m_socket.IsConnected;

    public Task<ResultVoid<RequestError>> ConnectSocketAsync(bool appearOnline) => WithSessionVoid(
        "Attempting to connect to Nakama without first authenticating",
        "[NKM] Failed to open socket to nakama server: {0}",
        async session =>
        {
            await Connect(session, appearOnline, ConnectTimeoutSeconds);
            Log.Info("[NKM] Successfully connected to Nakama server!");
        });

    /// <returns>Whether the socket is connected afterwards.</returns>
    public Task<Result<bool, RequestError>> ReopenSocket() => WithSession(
        "[NKM] Cannot open socket when not authenticated",
        "[NKM] Failed to reopen socket: {0}",
        async session =>
        {
            await Connect(session, appearOnline: false, REOPEN_TIMEOUT_SECONDS);
            await Waits.Until(() => m_socket.IsConnected || !m_socket.IsConnecting);
            return m_socket.IsConnected;
        });

    public async Task CloseSocketAsync()
    {
        if (!IsSocketConnected)
            return;

        m_isClosedOnPurpose = true;
        await m_socket.CloseAsync();
        Log.Info("[NKM] Disconnected from nakama server");
    }

    /// <summary>A login, a lost connection and a return to the foreground may all ask at once; they share one attempt.</summary>
    private async Task Connect(ISession session, bool appearOnline, int timeoutSeconds)
    {
        if (m_socketUserId != session.UserId)
        {
            await m_connecting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            await CloseSocketAsync();
        }

        if (IsSocketConnected)
            return;

        // On the pool, so that the library's receive loop does not settle on the main thread and run once a frame.
        if (m_connecting.IsCompleted)
        {
            m_connecting = Task.Run(() => m_socket.ConnectAsync(session, appearOnline, timeoutSeconds, LANGUAGE));
            m_socketUserId = session.UserId;
        }

        await m_connecting;
        m_isClosedOnPurpose = false;
    }

    private static void OnSocketError(Exception exception) => Log.Error($"[NKM] Received unexpected socket error: {exception.Message}");

    private void OnSocketClosed(string reason)
    {
        Log.Info("[NKM] Realtime socket closed");
        if (!m_isClosedOnPurpose)
            MainThread.Post(() => RecoverSocket().Forget());
    }

    private async Task RecoverSocket()
    {
        if (IsAuthenticated)
        {
            Log.Info("[NKM] Attempting to reopen socket");
        }
        else
        {
            Log.Info("[NKM] Attempting to refresh auth");
            await RefreshAuth();
        }

        // The server may be on its way back, such as when another window of this machine starts it again.
        if (!(await ReopenSocket()).UnwrapOr(false))
            OnSocketLost?.Invoke();
    }
}
