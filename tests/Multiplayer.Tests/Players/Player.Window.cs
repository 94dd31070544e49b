using Vorlan.Engine.UI;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Desktop;

namespace Vorlan.Zelvo.MultiplayerTests;

// A player whose game runs as the game's window does: it uses the machine's server, or runs it, or takes it over.
public sealed partial class Player : IDisposable
{
    public const string WINDOW = "window";

    private const string RANKED_BOARD = "ranked";

    private readonly string? m_machineFolder;
    private BuiltInServer? m_server;

    public Player(TestGame game, string machineFolder)
        : this(game) => m_machineFolder = machineFolder;

    /// <summary>As the entry point does: finds or starts the server, opens the menu and shows what the player is told.</summary>
    public Window OpenWindow()
    {
        m_server = new BuiltInServer(game.Host.ProfilePath, m_machineFolder!, []);
        m_server.Prepare(otherHost: null);
        game.OpenMainMenu();
        m_server.ShowNotices();
        game.Step();
        return new(UserManager.Instance.UserID!, IsHosting(), [.. Scenes.FindAll<DialogWindow>().Select(Describe)]);
    }

    /// <summary>As this window's log tells: each player's window is a process of its own, and is not asked once it has closed.</summary>
    public bool IsHosting() => game.Logged.Any(line => line.StartsWith("This window runs the server"));

    /// <summary>As the scored result screen does. Returns whether the first attempt was acknowledged.</summary>
    public bool SubmitRankedScore(long score) =>
        game.Finish(UserManager.Instance.SubmitLeaderboardScore(RANKED_BOARD, isTournament: false, score, "{}")).DidSucceed;

    /// <summary>
    /// The player's own record on the ranked board, once this window runs the server and no score waits to be sent again; nothing
    /// counted when there is none.
    /// </summary>
    public Standing OwnRankedRecord()
    {
        game.PlayUntil(() => IsHosting() && !UserManager.Instance.HasUnsentScores, PATIENCE);
        var around = game.Finish(UserManager.Instance.ListLeaderboardRecordsAroundPlayer(RANKED_BOARD, 5, fallbackToTop: false));
        return around.Value.Records.FirstOrDefault(record => record.OwnerId == UserManager.Instance.UserID) is { } own
            ? new(long.Parse(own.Score), own.NumScore)
            : new(0, 0);
    }

    public void Dispose() => m_server?.Dispose();

    private static string Describe(DialogWindow dialog) => $"{dialog.m_header.Value}: {dialog.m_body.Value}";

    public sealed record Window(string UserId, bool IsHosting, string[] Dialogs);

    public sealed record Standing(long Score, int Submissions);
}
