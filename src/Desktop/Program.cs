/*
 * Reads the command line and plays the game until its window closes, giving the exit code. Main
 * declares the options and passes their values to TryPlay, which makes the profile folder and
 * turns expected failures into a message and code 1. Play then builds things in a fixed order:
 * log, window, server, host. On the way out the host goes first, then the server, and the log
 * last, so that it still records what the others say.
 */
using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.Engine.Platform;
using Vorlan.LocalServer;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Desktop;

/// <summary>The game's entry point: reads the options, then opens the log, the server and the window.</summary>
internal static class Program
{
    private const string TITLE = "Zelvo";
    private const string WINDOW_PLACE = "WindowPlace";

    private static int Main(string[] arguments)
    {
        var scenes = SceneCatalogue.Create();
        var data = new Option<string>("--data")
        {
            Description = "The profile folder, for preferences, replays and logs. Two windows with two profiles are two players.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultProfile(),
        };
        data.AcceptLegalFilePathsOnly();
        var server = new Option<string>("--server")
        {
            Description = "Another machine's server in place of the built-in one.",
            HelpName = "HOST[:PORT]",
        };
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to start in.",
            DefaultValueFactory = _ => SceneCatalogue.BOOT,
        };
        // The scene names come from the same catalogue that the host gets, so a misspelt scene is
        // refused while parsing, before anything opens.
        scene.AcceptOnlyFromAmong([.. scenes.Keys]);
        var lateFrames = new Option<bool>("--late-frames")
        {
            Description = "Without a graphics card, once drawing falls behind, show each frame only as the next one is drawn: "
                + "a few more frames a second, each up to a frame later.",
        };

        var command = new RootCommand("Zelvo, a 2v2 hero brawler.") { data, server, scene, lateFrames };
        command.SetAction(given => TryPlay(
            given.GetRequiredValue(data), given.GetValue(server), scenes, given.GetRequiredValue(scene), given.GetValue(lateFrames)));
        return command.Parse(arguments).Invoke();
    }

    private static string DefaultProfile() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            TITLE);

    private static int TryPlay(
        string profile, string? otherHost, Dictionary<string, Template<Node>> scenes, string firstScene, bool lateFrames)
    {
        try
        {
            // A relative profile is taken from the current directory, while Path.Combine lets an
            // absolute one replace it: in /home/a, p1 becomes /home/a/p1, but /tmp/p1 stays.
            var folder = Directory.CreateDirectory(Path.Combine(Environment.CurrentDirectory, profile)).FullName;
            Play(folder, otherHost, scenes, firstScene, lateFrames);
            return 0;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Play(
        string profile, string? otherHost, Dictionary<string, Template<Node>> scenes, string firstScene, bool lateFrames)
    {
        using var log = new GameLog(profile);
        // The client needs the rules a few seconds in, when reading them would stall the loading screen.
        Task.Run(() => GameRules.Shipped).Forget();
        // Hidden until the server is settled, since Prepare can block for some twenty seconds
        // while windows race to start one.
        var window = new RaylibWindow(TITLE, hidden: true) { ShowsFramesLate = lateFrames };
        window.SetIcon(WindowIcon.Paint());
        // Older games kept the server's data in the profile that started it, most often the default one.
        using var server = new BuiltInServer(profile, GameServer.MachineFolder, [DefaultProfile(), profile]);
        // Comes before the host, so that the server's address is decided by the time the first
        // scene loads. A malformed host throws here and ends in TryPlay.
        server.Prepare(otherHost);
        using var host = new Host(window, profile, scenes);
        window.ShowWhereLeft(WINDOW_PLACE);
        Scenes.Load(firstScene);
        // Notices gathered since the server object was made wait until now, because they need the
        // host.
        server.ShowNotices();
        host.Run();
    }
}
