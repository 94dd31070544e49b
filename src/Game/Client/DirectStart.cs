using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>
/// Lets the game start in any scene, by doing what the boot scene would have done. Once there is a client it does nothing.
/// </summary>
public sealed class DirectStart : Component
{
    public required Template<GameFaderHelper> m_faderPrefab;
    public required Template<Client> m_clientPrefab;

    /// <summary>Who fights, since no menu has asked.</summary>
    public SelectedTeamConfiguration m_team;

    public SelectedTeamConfiguration m_opponents;

    protected override void OnCreate()
    {
        if (Client.Instance is not null)
            return;

        m_faderPrefab.Instantiate();
        Client.CreateClient(m_clientPrefab);
        var data = Client.Instance!.Data;
        (data.TeamConfiguration, data.OpponentTeamConfiguration) = (m_team, m_opponents);
        if (data.NextState != ClientStateType.LoadAssets)
            LogInFirst(data).Forget();
    }

    // A match needs no account, so a failed login holds nothing up.
    private async Task LogInFirst(ClientData data)
    {
        var requested = data.NextState;
        data.NextState = ClientStateType.LoadAssets;
        GameFaderHelper.FadeOut(0).Forget();

        await NextFrame();
        var login = await UserManager.Instance.GuestLogin(createIfNotExists: true);
        if (!login.DidSucceed)
            Log.Warning($"User login failed: {login.Error}");
        if (data.NextState == ClientStateType.LoadAssets)
            data.NextState = requested;
    }
}
