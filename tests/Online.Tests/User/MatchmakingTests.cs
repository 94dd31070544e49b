/*
 * Pairs players through the matchmaker, lets them talk in a match and checks which tickets must
 * not be paired. The logged-in player queues with NkmMatchmaker.StartMatchmaking and rivals
 * through Queue, whose task completes when their match is found.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Nakama;
using Vorlan.Nakama;

namespace Vorlan.Shared.Tests;

public sealed class MatchmakingTests : OnlineStory
{
    public MatchmakingTests() => LogIn();

    [Fact]
    public void TwoPlayersGetOneMatchAndTalkInIt()
    {
        var rival = OtherPlayer("Astrid");
        var theirs = Queue(rival);
        // Passes no properties, yet must be paired with a rival's ticket that names a channel and
        // a version.
        var ours = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        Game.PlayUntil(() => ours.HasMatch && theirs.IsCompleted);
        Assert.Null(ours.Ticket);

        var matched = Game.Finish(theirs);
        var (ourMatch, theirMatch) = (Succeed(Users.JoinMatchAsync(ours.MatchInfo!)), Succeed(rival.JoinMatch(matched)));
        Assert.Equal(ourMatch.Id, theirMatch.Id);

        var heard = new ConcurrentQueue<string>();
        Users.OnMatchStart += _ => heard.Enqueue("start");
        Users.OnMatchTerminated += _ => heard.Enqueue("terminate");
        Users.OnMatchEnded += _ => heard.Enqueue("end");
        Users.OnMatchMessageReceived += message => heard.Enqueue($"{message.OpCode}:{message.State[0]}");
        // Five messages are sent but four events expected: one opcode raises nothing here, and
        // only -4 arrives as a plain message.
        foreach (var opCode in new[] { 0, 1, 2, 3, -4 })
            Succeed(rival.SendMatchMessage(theirMatch, opCode, [7]));
        Game.Finish(Users.SendPlayerReadyMatchMsg(ourMatch));
        Game.PlayUntil(() => heard.Count == 4);
        Game.Finish(Users.LeaveMatchAsync(ourMatch));

        Assert.Equal(["start", "terminate", "end", "-4:7"], heard);
        Assert.Empty(Game.LoggedErrors);
        Assert.Contains("no such match", Refused(OtherPlayer("Stranger").JoinMatch(matched)));
    }

    [Fact]
    public void CancelledTicketsAndOtherVersionsAreNotPaired()
    {
        var cancelled = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        Game.Finish(cancelled.Cancel());
        // The two unsuitable tickets are queued first, so they are already waiting when the good
        // pair arrives. By the time that pair is matched, a wrong pairing would have had its
        // chance.
        var outdated = Queue(OtherPlayer("Outdated"), version: "0.1.0");

        var (first, second) = (Queue(OtherPlayer("Astrid")), Queue(OtherPlayer("Bjorn")));
        Assert.Equal(Game.Finish(first).MatchId, Game.Finish(second).MatchId);
        Assert.False(cancelled.HasMatch || outdated.IsCompleted);
    }

    [Fact]
    public void AForgottenTicketIsCancelledOnTheMainThread()
    {
        var forgotten = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        // Calls the finaliser by reflection on a second thread, as the garbage collector would,
        // while the test keeps its reference and can still read Ticket.
        var finalise = typeof(NkmMatchmaker).GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var collector = new Thread(() => finalise.Invoke(forgotten, null));
        collector.Start();
        collector.Join();
        // The finaliser has run, but the cancelling waits for the game's next step.
        Assert.NotNull(forgotten.Ticket);

        Game.Step();
        Assert.Null(forgotten.Ticket);
    }

    private Task<IMatchmakerMatched> Queue(NakamaClient player, string? version = null)
    {
        var matched = new TaskCompletionSource<IMatchmakerMatched>();
        Succeed(player.QueueForMatchAsync(
            "*", 2, 2, new() { ["channel"] = "public", ["version"] = version ?? Application.Version }, matched.SetResult));
        return matched.Task;
    }
}
