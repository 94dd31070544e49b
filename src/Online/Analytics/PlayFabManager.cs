/*
 * Keeps a single login object alive across scenes. OnCreate destroys a newcomer if another
 * instance is running, and otherwise keeps the node; OnStart launches LogIn without waiting for
 * it, so the outcome reaches only the log.
 */
namespace Vorlan.Shared.PlayFab;

/// <summary>Logs the device in to the player-data service when a scene that carries it starts.</summary>
public sealed class PlayFabManager : Component
{
    protected override void OnCreate()
    {
        if (Scenes.FindAll<PlayFabManager>().Any(other => other != this && other.IsRunning))
            Destroy();
        else
            Node.KeepAcrossScenes();
    }

    protected override void OnStart() => LogIn().Forget();

    private static async Task LogIn()
    {
        try
        {
            // The enumeration's number is the index, so TitleIds must follow its order.
            var titleId = OnlineSettings.Current.PlayerData.TitleIds[(int)PlayfabEnvironmentType.Production];
            var body = PlayerDataApi.LoginBody(titleId, Application.DeviceId);
            var (accepted, reply) = await PlayerDataApi.Post(PlayerDataApi.Url(titleId, PlayerDataApi.LOGIN), body, sessionTicket: null);
            if (accepted)
                Log.Info($"Playfab Logged In - ID: {PlayerDataApi.ReadLogin(reply)?.PlayFabId}");
            else
                Log.Error($"Playfab login failed: {reply}");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            // Reached when no reply came, as on a lost connection or a timeout; a refused login
            // returns normally with accepted false.
            Log.Error($"Playfab login failed: {exception.Message}");
        }
    }
}
