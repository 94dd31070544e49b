using System.Linq.Expressions;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>A server and its players, each a process. Every story is a class of its own, because classes run side by side.</summary>
public abstract class Story : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    private readonly List<RemotePlayer> m_players = [];

    /// <param name="serverSettings">What the server's own server.yaml says, over the game's.</param>
    protected Story(string? serverSettings = null) =>
        Server = new ServerProcess(Path.Combine(m_folder.Path, "server"), settings: serverSettings);

    protected ServerProcess Server { get; }

    public void Dispose()
    {
        m_players.ForEach(player => player.Dispose());
        Server.Dispose();
        m_folder.Dispose();
    }

    protected static Task All(RemotePlayer[] players, Expression<Action<Player>> step) =>
        WithEveryFailure(Task.WhenAll(players.Select(player => player.Do(step))));

    protected static async Task<T[]> AskAll<T>(RemotePlayer[] players, Expression<Func<Player, T>> step)
    {
        var answers = Task.WhenAll(players.Select(player => player.Ask(step)));
        await WithEveryFailure(answers);
        return await answers;
    }

    /// <summary>Readies the players of a full room as those heroes, and plays until the battle.</summary>
    protected static async Task<Player.Seat[]> StartAs(RemotePlayer[] players, params HeroType[] heroes)
    {
        await Task.WhenAll(players.Zip(heroes, (player, hero) => player.Do(p => p.ReadyAs(hero))));
        return await AskAll(players, p => p.PlayUntilBattle());
    }

    protected RemotePlayer NewPlayer()
    {
        m_players.Add(new RemotePlayer(Server.Port, Path.Combine(m_folder.Path, $"player-{m_players.Count}")));
        return m_players[^1];
    }

    /// <summary>Players on the Play tab.</summary>
    protected async Task<RemotePlayer[]> Gather(int count)
    {
        RemotePlayer[] players = [.. Enumerable.Range(0, count).Select(_ => NewPlayer())];
        await All(players, p => p.OpenMenu(HeroType.Warrior, HeroType.Mage));
        return players;
    }

    /// <summary>The first player makes the room, and the others come in one after another, so the room's order is theirs.</summary>
    protected static async Task Meet(RemotePlayer[] players, bool byCode)
    {
        await All(players, p => p.OpenCustomLobby());
        var capacity = byCode ? players.Length : 4;
        var code = byCode ? await players[0].Ask(p => p.CreateRoom(capacity)) : null;
        foreach (var (index, player) in players.Index())
        {
            if (code is null)
                await player.Do(p => p.Click("Join Random"));
            else if (index > 0)
                await player.Do(p => p.JoinByCode(code));
            await player.Do(p => p.See($"Players: {index + 1}/{capacity}"));
        }
    }

    // One player's failure is often explained by another's log.
    private static async Task WithEveryFailure(Task steps)
    {
        await steps.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (steps.Exception is { } failures)
            throw failures;
    }
}
