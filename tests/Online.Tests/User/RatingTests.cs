using Nakama;
using Vorlan.LocalServer;
using Vorlan.Nakama;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

/// <summary>Ranked matches move the rating by the rule of the game's economy.yaml, once for each player and match.</summary>
public sealed class RatingTests : OnlineStory
{
    private const long WON = 20_000;
    private const long LOST = 100;

    private static readonly RatingRules s_rule = SettingsFile.Load<EconomyRules>("economy.yaml", null).Rating;

    public RatingTests() => LogIn();

    // Against the learned opponents the server hears a ticket taken back and then a score, as a lobby that found nobody sends.
    [Fact]
    public void EachMatchAgainstTheLearnedOpponentsCountsOnceHoweverOftenItsScoreIsSent()
    {
        PlayTheLearnedOpponents(WON);
        var afterWin = Ratings.Moved(s_rule, 1000, s_rule.LearnedOpponents, won: true);
        Assert.Equal(afterWin, Rating());

        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, WON, null));
        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, WON, null));
        Succeed(Users.SubmitLeaderboardScore("tournament", isTournament: true, WON, null));
        Assert.Equal(afterWin, Rating());

        PlayTheLearnedOpponents(LOST);
        Assert.Equal(Ratings.Moved(s_rule, afterWin, s_rule.LearnedOpponents, won: false), Rating());
        Assert.NotEqual(afterWin, Rating());
    }

    // The game says how the match ended; only a score that does not say is judged against the par.
    [Theory]
    [InlineData(WON, """{"Won":false}""", false)]
    [InlineData(LOST, """{"Won":true}""", true)]
    [InlineData(WON, """{"Won":"yes"}""", true)]
    [InlineData(LOST, null, false)]
    public void AMatchCountsAsTheGameSaysItEnded(long score, string? metadata, bool won)
    {
        PlayTheLearnedOpponents(score, metadata);
        Assert.Equal(Ratings.Moved(s_rule, 1000, s_rule.LearnedOpponents, won), Rating());
    }

    [Fact]
    public void PlayersWhoBothGotReadyAreEachJudgedAgainstTheOthersRating()
    {
        PlayTheLearnedOpponents(WON);
        var (ours, rival) = (Rating(), OtherPlayer("Astrid"));

        var theirs = new TaskCompletionSource<IMatchmakerMatched>();
        Succeed(rival.QueueForMatchAsync("*", 2, 2, new() { ["channel"] = "public", ["version"] = Application.Version }, theirs.SetResult));
        var queued = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        Game.PlayUntil(() => queued.HasMatch && theirs.Task.IsCompleted);
        var (ourMatch, theirMatch) = (Succeed(Users.JoinMatchAsync(queued.MatchInfo!)), Succeed(rival.JoinMatch(Game.Finish(theirs.Task))));
        // The service passes this one on only once the ready before it was heard.
        var heard = false;
        Users.OnMatchMessageReceived += _ => heard = true;
        Game.Finish(Users.SendPlayerReadyMatchMsg(ourMatch));
        Succeed(rival.SendMatchMessage(theirMatch, 1, []));
        Succeed(rival.SendMatchMessage(theirMatch, -4, [7]));
        Game.PlayUntil(() => heard);

        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, LOST, null));
        Succeed(rival.SubmitLeaderboardScore("ranked", WON, null));
        Assert.Equal((Ratings.Moved(s_rule, ours, 1000, won: false), Ratings.Moved(s_rule, 1000, ours, won: true)),
            (Rating(), int.Parse(Succeed(rival.GetMMR()))));
    }

    private void PlayTheLearnedOpponents(long score, string? metadata = null)
    {
        var queued = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        Game.Finish(queued.Cancel());
        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, score, metadata));
    }

    private int Rating() => int.Parse(Succeed(Users.GetMMR()));
}
