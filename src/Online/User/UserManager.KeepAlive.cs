/*
 * Brings the login and the socket back after the app regains focus, resumes or loses its server.
 * OnAppPause picks the loop: without a login it runs the auth loop, which starts the socket loop
 * once it is done, and otherwise the socket loop alone. KeepRunning guards both, so a trigger that
 * comes while its loop is running is ignored.
 */
namespace Vorlan.Shared.User;

// Restores the session and the socket when the player returns, or when the server went away. Each loop retries without limit,
// and at most one of each kind runs.
public sealed partial class UserManager
{
    private const float RETRY_SECONDS = 1;

    private Task m_authLoop = Task.CompletedTask;
    private Task m_socketLoop = Task.CompletedTask;

    private void OnAppFocus(bool isFocused) => OnAppPause(!isFocused);

    private void OnAppPause(bool isPaused)
    {
        if (isPaused)
            return;

        if (!Backend.IsAuthenticated)
            KeepRunning(ref m_authLoop, AttemptAuthRefreshAsync);
        else
            KeepRunning(ref m_socketLoop, AttemptSocketReopenAsync);
    }

    /// <summary>The player need not leave and return for the game to look for its server again.</summary>
    private void OnServerLost() => OnAppPause(isPaused: false);

    private static void KeepRunning(ref Task loop, Func<Task> start)
    {
        if (!loop.IsCompleted)
            return;

        loop = start();
        loop.Forget();
    }

    private async Task AttemptAuthRefreshAsync()
    {
        var refresh = await Backend.RefreshAuth();
        // A failed call and a successful answer of false take the same path, to a new login; only
        // the failed call has an error to log.
        if (refresh.UnwrapOr(false))
        {
            Log.Info("[USR] Successfully refreshed session");
        }
        else
        {
            if (!refresh.DidSucceed)
                Log.Error($"[USR] Failed to refresh session with error: {refresh.Error}");
            Log.Error("[USR] Failed to refresh session, user must reauthenticate");
            await Reauthenticate();
        }

        KeepRunning(ref m_socketLoop, AttemptSocketReopenAsync);
    }

    private async Task Reauthenticate()
    {
        while (!Backend.IsAuthenticated)
        {
            Log.Info("[USR] Attempting to reauthenticate...");
            // If this device has no account, the login fails and is retried; no new account is
            // made in place of the player's own.
            var login = await Backend.AuthDeviceAsync(createIfNotExists: false);
            if (login.DidSucceed)
                break;

            Log.Error($"[USR] Login failed: {login.Error}");
            await WaitUnscaled(RETRY_SECONDS);
        }

        Log.Info("[USR] Successfully reauthenticated");
    }

    private async Task AttemptSocketReopenAsync()
    {
        while (!Backend.IsSocketConnected)
        {
            var connect = await Backend.ConnectSocketAsync(appearOnline: false);
            // Success goes back to the loop's test without waiting, so a socket that has already
            // dropped again is reopened at once.
            if (connect.DidSucceed)
                continue;

            Log.Error($"[USR] Failed to open socket: {connect.Error}");
            await WaitUnscaled(RETRY_SECONDS);
        }
    }
}
