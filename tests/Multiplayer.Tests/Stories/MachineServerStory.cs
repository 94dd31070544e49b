namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Windows of one machine, each a process with a profile of its own, and the one server that they share, which one of them runs
/// with its data in the machine's folder.
/// </summary>
public sealed class MachineServerStory : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    private readonly int m_port = FreePort.Tcp();
    private readonly List<RemotePlayer> m_windows = [];

    public void Dispose()
    {
        m_windows.ForEach(window => window.Dispose());
        m_folder.Dispose();
    }

    [Fact]
    public async Task TwoWindowsStartedTogetherBothLogInWithoutADialog()
    {
        RemotePlayer[] windows = [Window("ann"), Window("bo")];

        var opened = await Task.WhenAll(windows.Select(window => window.Ask(p => p.OpenWindow())));

        Assert.All(opened, window => Assert.Empty(window.Dialogs));
        Assert.Single(opened, window => window.IsHosting);
        Assert.Equal(2, opened.Select(window => window.UserId).Distinct().Count());
    }

    [Fact]
    public async Task ARankedScoreOutlivesTheWindowThatRanTheServer()
    {
        var host = Window("ann");
        Assert.True((await host.Ask(p => p.OpenWindow())).IsHosting);
        var other = Window("bo");
        Assert.False((await other.Ask(p => p.OpenWindow())).IsHosting);

        // The window goes as the result comes up, and its folder is held for longer than one write goes on trying, as a server that
        // is still closing holds it until its database is shut.
        host.Dispose();
        using (HoldFolder())
            Assert.False(await other.Ask(p => p.SubmitRankedScore(4321)));

        Assert.Equal(new(4321, 1), await other.Ask(p => p.OwnRankedRecord()));
        Assert.True(await other.Ask(p => p.IsHosting()));
    }

    private RemotePlayer Window(string name)
    {
        var profile = Directory.CreateDirectory(m_folder[name]).FullName;
        File.WriteAllText(Path.Combine(profile, "services.yaml"), $"servers: {{ Prod00: {{ port: {m_port} }} }}");
        m_windows.Add(RemotePlayer.Window(profile, m_folder["machine"]));
        return m_windows[^1];
    }

    private FileStream HoldFolder() =>
        new(Path.Combine(m_folder["machine"], "server.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
}
