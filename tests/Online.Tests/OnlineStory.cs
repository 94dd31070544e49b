/*
 * Base for tests that drive the user service in-process against a server started for each test.
 * Property initialisers create the server and the game host before the constructor body runs, so
 * the port is known when the settings are pointed at it and the services spawn. Tests then log in,
 * add other clients and pass their calls to Succeed or Refused, which let the game finish them.
 */
using Vorlan.Nakama;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;
using Vorlan.Zelvo;

namespace Vorlan.Shared.Tests;

/// <summary>A game's user service, and any number of other players, against one real server.</summary>
public abstract class OnlineStory : IDisposable
{
    private readonly List<NakamaClient> m_others = [];

    private protected OnlineStory()
    {
        OnlineSettings.Current = OnlineSettings.Load(profile: null).PointAt("127.0.0.1", Server.Port);
        new MobileService().Spawn();
        Users = new UserManager().Spawn();
    }

    private protected TestServer Server { get; } = new();

    protected TestHost Game { get; } = new();

    protected UserManager Users { get; }

    public void Dispose()
    {
        // The clients go first, while the server they are connected to is still up.
        m_others.ForEach(other => other.Dispose());
        Game.Dispose();
        Server.Dispose();
    }

    protected void LogIn()
    {
        Succeed(Users.GuestLogin(createIfNotExists: true));
        // A successful login isn't enough: the title data arrives separately, and tests may rely
        // on it.
        Game.PlayUntil(() => Users.TitleData != null);
    }

    protected NakamaClient NewClient()
    {
        m_others.Add(new NakamaClient(ServerConfig.PROD00));
        return m_others[^1];
    }

    protected NakamaClient OtherPlayer(string name)
    {
        var other = NewClient();
        // The id is built from the name, so asking for the same name again logs into the same
        // account.
        Succeed(other.AuthCustomAsync($"custom-{name}", name, createIfNotExists: true));
        Game.PlayUntil(() => other.IsSocketConnected);
        return other;
    }

    protected T Succeed<T>(Task<Result<T, NakamaClient.RequestError>> call)
    {
        var result = Game.Finish(call);
        Assert.True(result.DidSucceed, string.Join('\n', Game.LoggedErrors));
        return result.Value;
    }

    protected void Succeed(Task<ResultVoid<NakamaClient.RequestError>> call) =>
        Assert.True(Game.Finish(call).DidSucceed, string.Join('\n', Game.LoggedErrors));

    protected string Refused<T>(Task<Result<T, NakamaClient.RequestError>> call) => Game.Finish(call).Error.ToString();

    /// <summary>
    /// Reading the error of a successful ResultVoid throws, so a call that unexpectedly succeeds
    /// fails the test here.
    /// </summary>
    protected string Refused(Task<ResultVoid<NakamaClient.RequestError>> call) => Game.Finish(call).Error.ToString();

    /// <summary>
    /// Counts lines, so a line that holds the text twice counts once.
    /// </summary>
    protected int TimesLogged(string text) => Game.Logged.Count(line => line.Contains(text));
}
