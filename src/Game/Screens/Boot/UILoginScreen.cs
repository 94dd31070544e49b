/*
 * Tries an automatic login first and opens the guest button only when that fails. A press then
 * logs in to the guest account whose name was found, or asks for a name and creates one;
 * m_guestExists decides which. Both attempts pass through Await, which locks the button meanwhile,
 * and a success by any route ends in OnSuccessfulLogin, which loads DestinationScene.
 */
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Zelvo;

/// <summary>An entry in place of the boot, where a new player chooses a name.</summary>
public sealed class UILoginScreen : Component
{
    private const int MIN_USERNAME_LENGTH = 6;
    private const int MAX_USERNAME_LENGTH = 24;

    public SceneReference DestinationScene;
    public required PushButton GuestBtn;
    public required Text GuestBtnText;

    /// <summary>No sign-in stands behind this button, nor behind <see cref="AppleBtn"/>.</summary>
    public required PushButton GoogleBtn;

    public required PushButton AppleBtn;

    private bool m_guestExists;

    /// <summary>
    /// Both bounds are allowed: 6 and 24 pass, 5 and 25 do not. Length counts UTF-16 units, so many
    /// emoji count as two or more.
    /// </summary>
    public static bool ValidateUsername(string username) => username.Length is >= MIN_USERNAME_LENGTH and <= MAX_USERNAME_LENGTH;

    public async Task AttemptAutoLoginAsync()
    {
        if (await UserManager.Instance.AutoLoginAsync().WaitAsync(Lifetime))
        {
            OnSuccessfulLogin();
            return;
        }

        GuestBtn.Interactable = true;
        if (await UserManager.Instance.FetchGuestUsername().WaitAsync(Lifetime) is { } username)
            (m_guestExists, GuestBtnText.Value) = (true, $"Login as \"{username}\"");
    }

    /// <summary>
    /// Creation is refused here because a new account needs a chosen name, which comes through
    /// CreateAccountGuest.
    /// </summary>
    public Task GuestLogin() => Await(UserManager.Instance.GuestLogin(createIfNotExists: false), "Failed to login as guest:");

    public Task CreateAccountGuest(string username) =>
        Await(UserManager.Instance.CreateGuestAccount(username), "Failed to create guest account:");

    public void OnSuccessfulLogin()
    {
        // If DestinationScene was never set, it is the struct's default, whose Address is null
        // although its type does not say so. Hence the null check below.
        var (address, guid, isAddressable) = DestinationScene;
        if (isAddressable)
            Log.Error("Addressable scene loading not implemented!");
        else if (address is not null && Scenes.Exists(address))
            Scenes.Load(address);
        else
            Log.Error($"Invalid or missing destination scene reference [{guid}:{address}]");
    }

    /// <summary>
    /// Disabled until AttemptAutoLoginAsync has failed, so that a press cannot start a second login
    /// beside it.
    /// </summary>
    protected override void OnCreate() => (GuestBtn.Interactable, GuestBtn.Clicked) = (false, OnGuestPressed);

    protected override void OnStart() => AttemptAutoLoginAsync().Forget();

    private void OnGuestPressed()
    {
        if (m_guestExists)
        {
            GuestLogin().Forget();
            return;
        }

        var request = $"Please enter a username between {MIN_USERNAME_LENGTH}-{MAX_USERNAME_LENGTH} characters";
        new TextInputDialog("New User", request, username => CreateAccountGuest(username).Forget())
        {
            Validate = ValidateUsername,
            Placeholder = "Xx_getrekt420brainrot_xX",
        }.Show();
    }

    /// <summary>
    /// The attempt is already under way when it is passed in; this only waits for it. The button
    /// opens again before the outcome is handled, so a failed attempt can be repeated once the
    /// dialog is closed.
    /// </summary>
    private async Task Await(Task<Result<bool, RequestError>> attempt, string complaint)
    {
        GuestBtn.Interactable = false;
        var login = await attempt.WaitAsync(Lifetime);
        GuestBtn.Interactable = true;
        if (login.DidSucceed)
            OnSuccessfulLogin();
        else
            new Dialog("Error", $"{complaint} {login.Error}").AddButton("OK").Show();
    }
}
