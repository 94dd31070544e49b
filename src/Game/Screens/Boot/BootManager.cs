/*
 * Runs the boot as one asynchronous sequence, PerformBootLoading, which OnStart begins and the
 * failure dialog's Retry button begins again from the splash. A failed login ends the run before
 * the client's next state is set, leaving the dialog as the way on. Progress travels through
 * m_onProgressUpdate, which is bound when the loading screen is shown; until then
 * UpdateBootProportion does nothing.
 */
using Vorlan.Shared.User;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Zelvo;

/// <summary>Starts the game: the splash, the loading screen, the client, a guest login, and on to the main menu.</summary>
public sealed class BootManager : Component
{
    private const float FADE_TIME = 0.75f;
    private const float SPLASH_HOLD_TIME = 2;
    private const float LOGO_HOLD_TIME = 2;

    public required ScreenContainer m_screenContainer;
    public bool m_autoCreateAccount = true;
    public required Template<Client> m_clientPrefab;
    public required Widget m_splashImageCanvas;
    public required Widget m_backgroundCanvas;

    private Action<float>? m_onProgressUpdate;

    public static string DescribeLoginFailure(RequestError error) => error.Kind switch
    {
        ErrorKind.RequestFailed => $"Could not connect to server: {error.Message}",
        ErrorKind.ApiResponseError => $"Failed to login: {error.Message}",
        _ => string.IsNullOrEmpty(error.Message) ? "Unexpected error" : $"Unexpected error: {error.Message}",
    };

    public async Task PerformBootLoading()
    {
        Log.Info("Starting boot loading");
        await ShowSplash();

        // Taken before the client and login steps, so their time counts towards the hold of 0.75 +
        // 2 = 2.75 seconds. If they take 1 second, 1.75 remain to be waited; if they take 3, none
        // do.
        var logoHeldUntil = Time.Now + FADE_TIME + LOGO_HOLD_TIME;
        ShowLoadingScreen();
        var client = await CreateClient();
        // LogIn has already shown the dialog that offers a retry.
        if (!await LogIn())
            return;

        await WaitUntil(() => Time.Now >= logoHeldUntil);
        Fade(m_backgroundCanvas, 0);
        client.Data.NextState = ClientStateType.MainMenuState;
        Log.Info("Boot loading complete");
    }

    public void UpdateBootProportion(float f) => m_onProgressUpdate?.Invoke(f);

    protected override void OnStart() => PerformBootLoading().Forget();

    private static void Fade(Widget canvas, float to) => Tween.Play(canvas, canvas.Alpha, to, FADE_TIME, alpha => canvas.Alpha = alpha);

    private async Task ShowSplash()
    {
        // On a retry the background is still showing from the failed run, so it has to be cleared
        // as well.
        m_splashImageCanvas.Alpha = m_backgroundCanvas.Alpha = 0;
        Fade(m_splashImageCanvas, 1);
        // Fade only starts a tween and returns, so the waits have to cover its length: 0.75
        // seconds of fading in plus 2 of holding here, and 0.75 of fading out below.
        await Wait(FADE_TIME + SPLASH_HOLD_TIME);
        Fade(m_splashImageCanvas, 0);
        await Wait(FADE_TIME);
    }

    private void ShowLoadingScreen()
    {
        Fade(m_backgroundCanvas, 1);
        // When no loading screen is returned, the callback is null and the boot goes on without a
        // progress bar.
        m_onProgressUpdate = m_screenContainer.ShowScreen<BootLoadingScreen>() is { } screen ? screen.UpdateLoadingProportion : null;
        UpdateBootProportion(0.2f);
        Log.Info("Loading screen shown");
    }

    private async Task<Client> CreateClient()
    {
        Client.CreateClient(m_clientPrefab);
        // The instance may appear some time after the call above, and the non-null return below
        // relies on this wait.
        await WaitUntil(() => Client.Instance is not null);
        UpdateBootProportion(0.5f);
        Log.Info("Client instance found");
        return Client.Instance!;
    }

    private async Task<bool> LogIn()
    {
        Log.Info($"Attempting to perform guest login. Will create new account: [{m_autoCreateAccount}]");
        var login = await UserManager.Instance.GuestLogin(m_autoCreateAccount).WaitAsync(Lifetime);
        if (login.DidSucceed)
        {
            Log.Info("Login success");
            UpdateBootProportion(1);
            return true;
        }

        Log.Error($"User login failed: {login.Error}");
        UpdateBootProportion(0.9f);
        new Dialog("Connection Failed", DescribeLoginFailure(login.Error)).AddButton("Retry", () => PerformBootLoading().Forget()).Show();
        return false;
    }
}
