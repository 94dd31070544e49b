using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

/// <summary>The real game, played by a test: headless, or in a real window that gets real keys and clicks.</summary>
public sealed partial class TestGame : TestHost
{
    private TestGame(string? profile, IWindow? window) : base(SceneCatalogue.Create(), profile, window) =>
        m_serverFolder = profile is null ? null : Path.Combine(profile, "server");

    /// <summary>Starts the game in that scene. Pass the same profile folder again to play on after a restart.</summary>
    public static TestGame Boot(string scene = SceneCatalogue.BOOT, string? profile = null, bool window = false)
    {
        var game = Empty(profile, window);
        Scenes.Load(scene);
        game.Step();
        return game;
    }

    /// <summary>Starts the engine with no scene, for a test that builds its own.</summary>
    public static TestGame Empty(string? profile = null, bool window = false) =>
        new TestGame(profile, window ? OpenWindow() : null).After(game => game.StartServer());

    /// <summary>An <see cref="Empty"/> game for a test that sees to the server and its settings itself.</summary>
    public static TestGame WithoutServer(string profile) => new(profile, window: null);
}
