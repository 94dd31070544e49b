/*
 * Plays a new player's whole way through the game in a separate process that can be seen and
 * clicked but not inspected. Rehearse first walks the same way in this process and keeps a
 * Landmark, an area and a picture, for each button. The test then starts a GameProcess with a
 * fresh profile, finds each button by comparing the screen with its landmark, and clicks there.
 * Log lines mark the progress between screens, and the files left in the profile are checked last.
 */
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.WindowTests;

/// <summary>The shipped executable with its built-in server, played from outside by real clicks and keys on the real clock.</summary>
public sealed class RealGameTests
{
    private const string MENU_LOADED = "Load Scene: scene_main";

    private static readonly Vector2 s_outOfTheWay = new(4, 360);

    [Fact]
    public void ANewPlayerGetsFromTheSplashThroughAMatchToItsResultAndBack()
    {
        // Finished before the real game starts, because both would otherwise show their windows at
        // once.
        var route = Rehearse();
        // Declared before the game and so disposed after it, when the process that writes here has
        // ended.
        using var profile = new TemporaryFolder();
        File.WriteAllText(profile["services.yaml"], "servers: { Prod00: { port: 0 } }");
        // Window and display must share one corner and the rehearsal's scale, since landmarks are
        // used as screen pixels.
        File.WriteAllText(profile["preferences.json"], Json.Write(new Dictionary<string, string> { ["WindowPlace"] = "[0,0,1280,720]" }));
        using var game = new GameProcess(profile.Path);

        game.WaitUntilLogged("Starting boot loading");
        GameProcess.PlaceWindow();
        // More than eight colours tell the splash from a blank window.
        game.WaitUntil("the splash shows", () => Variety(GameProcess.Look()) > 8);
        GameProcess.Shot("real-game-splash");
        game.WaitUntilLogged("Login success");
        game.WaitUntilLogged(MENU_LOADED);

        ClickWhenSeen(game, route.CloseTutorial, "real-game-tutorial");
        ClickWhenSeen(game, route.MoreModes, "real-game-menu");
        ClickWhenSeen(game, route.StartBattle, "real-game-modes");
        game.WaitUntilLogged("GAME [Battle]");
        Fight(game);
        ClickWhenSeen(game, route.ExitMatch, "real-game-result");
        // Two loads in all: the log is never cleared, so the first one still counts.
        game.WaitUntil("the menu is back", () => game.TimesLogged(MENU_LOADED) == 2 && route.MoreModes.IsOn(GameProcess.Look()));

        Assert.Empty(game.LoggedErrors);
        Assert.True(File.Exists(profile["server/server.db"]));
        Assert.Single(Directory.GetFiles(profile["Replays"], "*_match.dat"));
    }

    /// <summary>Goes the same way inside this process, to learn where the buttons are and what they look like.</summary>
    private static Route Rehearse()
    {
        using var game = TestGame.Boot(window: true);
        game.FrameSeconds = 1 / 8f;
        game.PlayUntilMainMenu();
        // The order matters: each call clicks its button and so opens the screen on which the next
        // is found.
        var (close, modes, start) = (Learn(game, "Close"), Learn(game, "More Modes"), Learn(game, "Start Battle!"));
        game.WeakenEnemies();
        game.PlayToResult();
        return new Route(close, modes, start, Learn(game, "Exit Match"));
    }

    private static Landmark Learn(TestGame game, string caption)
    {
        var button = game.FindWidget(caption, seconds: 30);
        // A pointer resting on the button would change its look in the picture.
        game.MoveMouse(s_outOfTheWay);
        game.PlayFor(2);
        var landmark = new Landmark(caption, button.WindowArea, ((RaylibWindow)game.Host.Window).Screenshot());
        // The picture is taken before this click, which takes the button away.
        game.Click(button);
        return landmark;
    }

    // The last of a fade may swallow the click, but a hasty second one would land on the next screen.
    private static void ClickWhenSeen(GameProcess game, Landmark button, string shot)
    {
        game.WaitUntil($"[{button.Caption}] shows", () => button.IsOn(GameProcess.Look()));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        GameProcess.Shot(shot);
        // Clicks at once and then only every 20 seconds while the button still shows.
        game.WaitUntil($"[{button.Caption}] goes", () => !button.IsOn(GameProcess.Look()),
            meanwhile: () => GameProcess.Click(button.Area.Center), everySeconds: 20);
        VirtualDisplay.Xdotool("mousemove", $"{s_outOfTheWay.X}", $"{s_outOfTheWay.Y}");
    }

    // Runs at the enemies, and then stands and uses the ability whenever it is ready.
    private static void Fight(GameProcess game)
    {
        VirtualDisplay.Xdotool("keydown", "w", "sleep", "2", "key", "space", "keyup", "w");
        GameProcess.Shot("real-game-fight");
        // Presses the ability key every 2 seconds, whether it is ready or not, until the log tells
        // of the end.
        game.WaitUntil("the match is over", () => game.TimesLogged("GAME [PostBattle]") > 0,
            meanwhile: () => VirtualDisplay.Xdotool("key", "j"), everySeconds: 2);
    }

    private static int Variety(Texture picture) => picture.Pixels.Distinct().Count();

    private sealed record Route(Landmark CloseTutorial, Landmark MoreModes, Landmark StartBattle, Landmark ExitMatch);

    private sealed record Landmark(string Caption, Area Area, Texture Picture)
    {
        private const int SAMPLES = 16;

        /// <summary>Loose enough for the swell under the pointer, and for the edges of letters.</summary>
        private const float LARGEST_MEDIAN_DIFFERENCE = 0.15f;

        /// <summary>
        /// Compares 256 points between 20% and about 76% of the area each way, which leaves out the
        /// border. At least 129 must differ by less than the limit, so up to 127 may be covered or
        /// changed. The same pixel is read from both pictures, so they must have the same size.
        /// </summary>
        public bool IsOn(Texture screen)
        {
            var differences =
                from x in Enumerable.Range(0, SAMPLES)
                from y in Enumerable.Range(0, SAMPLES)
                let at = Area.At(new Vector2(0.2f) + 0.6f * new Vector2(x, y) / SAMPLES)
                select Difference(screen[(int)at.X, (int)at.Y], Picture[(int)at.X, (int)at.Y]);
            return differences.Order().ElementAt(SAMPLES * SAMPLES / 2) < LARGEST_MEDIAN_DIFFERENCE;
        }

        /// <summary>
        /// The distance between two colours, from 0 for equal ones to about 1.73 for black and
        /// white; alpha is left out.
        /// </summary>
        private static float Difference(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();
    }
}
