/*
 * Builds the login entry: a canvas with the title backdrop and three buttons, and a UILoginScreen
 * on that canvas which holds the buttons and has the main scene as its destination. Google and
 * Apple start non-interactable, which leaves the guest button, also the default one, as the way
 * on. Unlike the boot scene, which passes the client on as a prefab, this one builds it at once
 * beside the fader.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The entry that asks a new player for a name, for builds that put it before the boot scene.</summary>
public static class LoginScene
{
    public static Node Create()
    {
        var canvas = new Canvas("Login")
        {
            Children =
            {
                new TitleBackdrop(),
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Margin = 30,
                    Gap = 16,
                    Children =
                    {
                        new SecondaryButton("Google") { Interactable = false }.As(out var google),
                        new MainButton("Play as Guest", Icons.Person) { Height = 76, IsDefault = true }.As(out var guest),
                        new SecondaryButton("Apple") { Interactable = false }.As(out var apple),
                    },
                },
            },
        };
        var screen = new UILoginScreen
        {
            DestinationScene = new(SceneCatalogue.MAIN),
            GuestBtn = guest,
            GuestBtnText = guest.Caption,
            GoogleBtn = google,
            AppleBtn = apple,
        };
        return new Node("Login") { Children = { ClientAssets.Fader(), ClientAssets.Client(), screen.On(canvas) } };
    }
}
