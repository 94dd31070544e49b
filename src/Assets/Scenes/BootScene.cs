/*
 * Builds the node tree of the boot scene: a canvas with an ink panel, the splash and a title
 * backdrop at alpha 0, next to a node that carries the BootManager. The BootManager is handed the
 * splash and the backdrop themselves, so both are built before it. The loading screen is passed on
 * as a factory, and its container sits on the backdrop. The splash scales its own logo on each
 * animation step and, once settled, also uses those steps to prepare hero portraits.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The splash and the loading screen.</summary>
public static class BootScene
{
    public static Node Create()
    {
        var canvas = new Canvas("Boot")
        {
            Children =
            {
                new Panel { Anchor = Anchor.Fill, Color = Theme.Ink },
                new Splash().As(out var splash),
                new TitleBackdrop { Alpha = 0 }.As(out var background),
            },
        };
        return new Node("Boot")
        {
            Components =
            {
                new BootManager
                {
                    // The list receives the method itself, not its result, so no loading screen is
                    // built until the delegate is called.
                    m_screenContainer = new ScreenContainer { m_availableScreenList = { LoadingScreen } }.On(background),
                    m_clientPrefab = ClientAssets.Client,
                    m_splashImageCanvas = splash,
                    m_backgroundCanvas = background,
                },
            },
            Children = { canvas, ClientAssets.Fader() },
        };
    }

    private static BootLoadingScreen LoadingScreen()
    {
        var bar = new Bar(Theme.Gold) { Width = 620, Height = 32 };
        var screen = new Column { Anchor = Anchor.Bottom, Margin = 30, Gap = 6, Children = { new Text("Loading...", Theme.Caption), bar } };
        return new BootLoadingScreen { m_loadingImage = bar.Filled }.On(screen);
    }

    private sealed class Splash : Widget
    {
        /// <summary>Seconds: faded in and grown to size.</summary>
        private const float SETTLED = 0.8f;

        private readonly Logo m_logo = new(720) { Anchor = Anchor.Center, Offset = new(0, 24) };

        /// <summary>
        /// Alpha starts at 0 and nothing in this class raises it; the scene hands the splash to
        /// BootManager as m_splashImageCanvas.
        /// </summary>
        public Splash()
        {
            (Anchor, Alpha) = (Anchor.Fill, 0);
            Children.Add(new Sunburst(1500, Theme.Blue.WithAlpha(0.55f)));
            Children.Add(m_logo);
            Children.Add(new Text("A VORLAN GAME", Theme.Caption) { Anchor = Anchor.Bottom, Margin = 48, Color = Theme.Mist });
        }

        protected override void OnAnimate(float seconds)
        {
            // The ease spans 0.7 seconds, where the scale is 0.94 + 0.7 * 0.02 = 0.954. The second
            // term goes on adding 0.02 a second, so the logo keeps drifting larger for as long as
            // the splash is up.
            m_logo.Scale = float.Lerp(0.6f, 0.94f, Ease.OutBack.At(ShownFor / 0.7f)) + ShownFor * 0.02f;
            // The pictures of the screens to come, a step to a frame while the logo has settled, so that none stalls them.
            if (ShownFor > SETTLED)
                HeroPortraits.TakeNext();
        }
    }
}
