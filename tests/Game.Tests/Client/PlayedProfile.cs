namespace Vorlan.Zelvo.Tests;

/// <summary>A profile with every kind of stored file in it: its player has changed the settings and given up a tournament.</summary>
public sealed class PlayedProfile : IDisposable
{
    public const string PLAYER = "IronJaw";

    private readonly TemporaryFolder m_closed = new();
    private readonly TemporaryFolder m_killed = new();

    public PlayedProfile()
    {
        File.Copy(Path.Combine(Application.ContentPath, "online", "services.yaml"), m_closed["services.yaml"]);
        using var game = TestGame.AtMainMenu(m_closed.Path);
        game.FrameSeconds = 1 / 8f;
        game.Click("Display name");
        game.Type(PLAYER);
        foreach (var button in new[] { "Submit", "Options", "Settings", "Music", "Close", "Tournament" })
            game.Click(button);
        game.PlayUntilBattle();
        game.Click("Pause");
        game.Click("Surrender");
        game.LeaveMatch();
        Copy(m_closed.Path, m_killed.Path);
    }

    /// <param name="wasKilled">As it lay on the disk while the game was running, rather than after it had quit.</param>
    public TemporaryFolder Copy(bool wasKilled = false)
    {
        var copy = new TemporaryFolder();
        Copy((wasKilled ? m_killed : m_closed).Path, copy.Path);
        return copy;
    }

    public void Dispose()
    {
        m_closed.Dispose();
        m_killed.Dispose();
    }

    private static void Copy(string from, string to)
    {
        // The running server holds its lock file, which a killed one would have let go.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith("server.lock")))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
