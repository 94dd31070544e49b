using System.Net;
using static Vorlan.Zelvo.ScoreData;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory writes herself a score that no match can earn, to stand first on the board for good.</summary>
[Trait("Category", "Hostile")]
public sealed class ImpossibleScoreStory : IDisposable
{
    private const long MALLORYS = 4611686018427387904;

    private readonly TemporaryFolder m_folder = new();
    private readonly ServerProcess m_server;
    private readonly Neighbour m_mallory;

    public ImpossibleScoreStory()
    {
        m_server = new ServerProcess(m_folder["server"]);
        m_mallory = new Neighbour(m_server.Port, IPAddress.Loopback);
    }

    public void Dispose()
    {
        m_mallory.Dispose();
        m_server.Dispose();
        m_folder.Dispose();
    }

    // A fight has no time limit and every hit counts, so the most that a match earns is what the game's total can hold; a
    // tournament's sum of its matches is held in the same.
    private static long Most { get; } = MostOf(new ScoreData().GetTotalScore(TerminatingScoreStage.None));

    [Theory]
    [InlineData("/v2/leaderboard/ranked")]
    [InlineData("/v2/tournament/tournament")]
    public async Task AScoreAboveWhatAnyMatchEarnsIsRefusedAndTheMostIsTaken(string board)
    {
        var (best, mallory) = (await NewAccount(), await NewAccount());
        Assert.True((await m_mallory.SubmitScore(best, board, Most)).IsOk);

        var refused = await m_mallory.SubmitScore(mallory, board, MALLORYS);
        Assert.Equal(
            (HttpStatusCode.BadRequest, "No match earns a score above 2,147,483,647, so this one cannot be on the board."),
            (refused.Status, refused.Message));
        Assert.Equal([Most], await m_mallory.TopScores(mallory, board));
    }

    private static long MostOf<T>(T _) where T : INumber<T>, IMinMaxValue<T> => long.CreateChecked(T.MaxValue);

    private async Task<string> NewAccount()
    {
        var (token, refusal) = await m_mallory.NewAccount();
        return token ?? throw new InvalidOperationException(refusal.Message);
    }
}
