/*
 * Queues the player for a match, joins and leaves it, and carries its messages. QueueForMatchAsync
 * gives a ticket, OnMatchMade delivers the match found, and JoinMatchAsync turns that into the
 * IMatch which sending and leaving need. DispatchMatchMessage hands each state it gets to one
 * event, chosen by op code, so a listener subscribes just to the kind it handles.
 */
using Nakama;
using Vorlan.Shared.Runtime;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Shared.User;

// Matchmaking and match control. These events may be raised on the socket's receive thread: switch to the main one before acting.
public sealed partial class UserManager
{
    private const string RELEASE_CHANNEL = "public";

    /// <summary>
    /// The values are implicit, from 0 for MatchStart to 3 for MatchEnd, and serve as the match's
    /// op codes. Reordering or inserting a member changes what is sent and how incoming messages
    /// are read.
    /// </summary>
    public enum MatchControlOpCodes : long
    {
        MatchStart,
        PlayerReady,
        MatchTerminate,
        MatchEnd,
    }

    public event Action<IMatchState>? OnMatchStart;

    public event Action<IMatchState>? OnMatchEnded;

    public event Action<IMatchState>? OnMatchTerminated;

    /// <summary>For every op code that is not one of <see cref="MatchControlOpCodes"/>.</summary>
    public event Action<IMatchState>? OnMatchMessageReceived;

    /// <summary>
    /// Handlers go straight to the backend client's event, so this class neither holds nor raises
    /// them.
    /// </summary>
    public event Action<IMatchmakerMatched> OnMatchMade
    {
        add => Backend.OnMatchmakerMatched += value;
        remove => Backend.OnMatchmakerMatched -= value;
    }

    /// <summary>Writes the release channel and the version into the caller's own properties.</summary>
    public async Task<Result<IMatchmakerTicket, RequestError>> QueueForMatchAsync(
        string query, int minPlayers, int maxPlayers, Dictionary<string, string>? stringProps, Action<IMatchmakerMatched>? callback)
    {
        stringProps ??= [];
        // Whatever the caller had under these two keys is overwritten.
        stringProps["channel"] = RELEASE_CHANNEL;
        stringProps["version"] = Application.Version;

        var queued = await Backend.QueueForMatchAsync(query, minPlayers, maxPlayers, stringProps, callback);
        Log.Info("[USR] matchmaking request " + (queued.DidSucceed ? "succeeded" : $"failed: {queued.Error}"));
        return queued;
    }

    public Task CancelMatchmakingTicketAsync(IMatchmakerTicket ticket) => Backend.CancelMatchmakingTicketAsync(ticket);

    public async Task<Result<IMatch, RequestError>> JoinMatchAsync(IMatchmakerMatched matched)
    {
        var joined = await Backend.JoinMatch(matched);
        if (joined.DidSucceed)
            Log.Info($"[USR] Joined match [{joined.Value.Id}]");
        else
            Log.Error($"[USR] Failed to join match: {joined.Error}");
        return joined;
    }

    public Task LeaveMatchAsync(IMatch match) => Backend.LeaveMatchAsync(match);

    public Task SendMatchMessageAsync(IMatch match, long opCode, byte[] data) => Backend.SendMatchMessage(match, opCode, data);

    public Task SendPlayerReadyMatchMsg(IMatch match) => SendMatchMessageAsync(match, (long)MatchControlOpCodes.PlayerReady, []);

    private void DispatchMatchMessage(IMatchState message)
    {
        // Casting an undefined number to an enum is legal, so an op code of 7 lands in the default
        // arm. PlayerReady is a message that this class sends, so an incoming one is logged as an
        // error and reaches no subscriber.
        var listeners = (MatchControlOpCodes)message.OpCode switch
        {
            MatchControlOpCodes.MatchStart => OnMatchStart,
            MatchControlOpCodes.PlayerReady => ReportUnexpected,
            MatchControlOpCodes.MatchTerminate => OnMatchTerminated,
            MatchControlOpCodes.MatchEnd => OnMatchEnded,
            _ => OnMatchMessageReceived,
        };
        // Null when the chosen event has no subscriber; the message is then dropped without a log
        // line.
        listeners?.Invoke(message);
    }

    private static void ReportUnexpected(IMatchState message) =>
        Log.Error($"[USR] Received unexpected message type from server [{(MatchControlOpCodes)message.OpCode}]");
}
