/*
 * Checks the life of rooms through real clients, a real relay and its logins: joining by name or
 * at random, shared names and properties, the passing on of mastership, seats that are kept and
 * taken back, and who a player is held to be. Clients made with Join belong to the story and are
 * serviced by ServiceUntil. Those a test makes itself must be serviced, and given a ticket, by the
 * test. Waits are needed wherever one client checks what another did, since the change travels
 * through the relay.
 */
using System.Net;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.LocalServer;
using Vorlan.Nakama;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;
using Vorlan.Testing;

namespace Vorlan.Shared.Tests;

public sealed class RoomTests : RoomStory
{
    [Fact]
    public void PlayersShareNamesAndTypedPropertiesAndHearOfThemOnlyWhenServiced()
    {
        // The name in small letters finds the room ABCD, and since bjorn may only join, it cannot
        // have made a second room.
        var (astrid, bjorn) = (Join(nickname: "Astrid"), Join(Named with { RoomName = "abcd", CanOnlyJoin = true }));
        var heard = new List<RoomEventCode>();
        astrid.EventReceived += happened => heard.Add(happened.Code);

        bjorn.Nickname = "Bjorn";
        bjorn.LocalPlayer!.CustomProperties = new() { ["HERO"] = 3, ["IS_READY"] = true };
        Assert.True(bjorn.SendLocalProperties());
        // Only the master sets room properties. The guest's attempt reports false, and the stage
        // read at the end is the master's.
        Assert.False(bjorn.SetRoomProperties(new() { ["STAGE"] = "mine" }));
        Assert.True(astrid.SetRoomProperties(new() { ["STAGE"] = "ruin" }));
        // The changes have time to arrive, but astrid is not serviced meanwhile, so no event may
        // be raised yet.
        Game.PlayFor(0.05f);
        Assert.Empty(heard);

        // Two joins, then one change each for the nickname, bjorn's properties and the stage. The
        // joins are heard here too, because astrid has not been serviced since it connected.
        ServiceUntil(() => heard.Count == 5);
        Assert.Equal([RoomEventCode.Join, RoomEventCode.Join, .. Enumerable.Repeat(RoomEventCode.PropertiesChanged, 3)], heard);

        // Cato comes after the changes and must be given the room as it now stands. A property
        // asked for as the wrong type gives null, as the number HERO does when read as text.
        var room = Join(nickname: "Cato").CurrentRoom!;
        Assert.Equal([(1, "Astrid", true), (2, "Bjorn", false), (3, "Cato", false)],
            room.Players.Select(p => (p.ActorNumber, p.Nickname, p.IsMasterClient)));
        var properties = room.Players[1].CustomProperties;
        Assert.Equal((3, true, null), (properties.GetInt("HERO"), properties.GetBool("IS_READY"), properties.GetText("HERO")));
        Assert.Equal("ruin", room.CustomProperties.GetText("STAGE"));
    }

    [Fact]
    public void AJoinThatCannotBeIsRefusedInPlainWords()
    {
        // This room stays open throughout, so the refusals come from what each request asks for,
        // not from a missing room.
        Join(Named with { MaxPlayers = 2 });
        Assert.Contains("other game data", Refusal(Named with { Rules = 2 }));
        Assert.Contains("no room with that code", Refusal(Named with { RoomName = "NOPE", CanOnlyJoin = true }));
        Assert.Contains("room code must be", Refusal(Named with { RoomName = new string('é', 5000) }));
        Assert.Contains("another game", Refusal(Named with { Server = At(Server.Port) with { AppId = "other" } }));
        // The request says three, but the room keeps the two it was made with. That there is still
        // a place shows that the refused joins took none.
        Assert.Equal(2, Join().CurrentRoom!.MaxPlayers);
        Assert.Contains("full", Refusal(Named));
    }

    [Fact]
    public void APasserByWhoAsksForTheMatchAndLeavesDoesNotShutTheRoom()
    {
        var (master, passerBy) = (Join(), Join());
        // With no time to wait, the guest's start fails at once. A room whose match has started
        // refuses newcomers, so the join at the end shows that this request started nothing.
        Assert.Throws<RoomException>(() => Game.Finish(passerBy.StartSessionAsync([0], 1, TimeSpan.Zero)));
        Game.Finish(passerBy.LeaveRoomAsync());
        ServiceUntil(() => master.CurrentRoom!.PlayerCount == 1);

        Assert.Equal(2, Join().CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void JoiningAtRandomFindsOnlyVisibleRoomsWithTheSameRules()
    {
        // No name means any room. The first two rooms must both be passed over, one for being
        // hidden and one for its rules.
        var random = Named with { RoomName = null };
        Join(Named with { RoomName = "ranked", IsVisible = false });
        Join(Named with { RoomName = "modded", Rules = 2 });
        Assert.Equal("No room is open.", Refusal(random with { CanOnlyJoin = true }));

        // Without CanOnlyJoin, the first request makes a room when it finds none, and the second
        // finds that one.
        var (first, second) = (Join(random), Join(random));
        Assert.Equal(first.CurrentRoom!.Name, second.CurrentRoom!.Name);
        first.SetRoomVisible(false);
        // Once the second player sees the room hidden, the relay has the change, and only then
        // does the next request prove anything. It must end up alone in a new room.
        ServiceUntil(() => !second.CurrentRoom.IsVisible);
        Assert.Equal(1, Join(random).CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void TheMasterPassesOnAndOnlyItsKeyTakesASeatBack()
    {
        var (astrid, bjorn, cato) = (Join(), Join(), Join());
        // Leaving as inactive keeps the seat: the room still counts as full with two of its three
        // players connected, and a guessed key does not open it.
        Game.Finish(astrid.LeaveRoomAsync(becomeInactive: true));
        ServiceUntil(() => bjorn.LocalPlayer!.IsMasterClient);
        Assert.Contains("full", Refusal(Named));
        Assert.Contains("gone", Refusal(Named with { Reconnect = new("ABCD", "guess") }));

        Game.Finish(astrid.ConnectAsync(Return(astrid)));
        Game.Finish(cato.LeaveRoomAsync());
        // Astrid has its old number 1 again and cato is gone, but mastership stays with bjorn.
        ServiceUntil(() => bjorn.CurrentRoom!.Players.Select(player => player.ActorNumber).SequenceEqual([1, 2]));
        Assert.False(astrid.LocalPlayer!.IsMasterClient);
        // Cato left for good, so its key is worth nothing, and its number 3 is not given out
        // again: the newcomer is 4.
        Assert.Contains("gone", Refusal(Named with { Reconnect = cato.ReconnectInformation }));
        Assert.Equal(4, Join().LocalPlayer!.ActorNumber);
    }

    /// <summary>
    /// A client's end of a new connection can vanish while the relay's stays: the library forgets it when the relay's first packets
    /// overtake its own record of the connection, and retries from the same address. The relay hears either that its peer knows no such
    /// connection, or a newer connect. The retry takes the seat back unseen, and a seat whose retry never comes is soon free.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConnectionThatTheClientForgotIsTakenBackByItsRetryOrSoonFreed(bool isNamed)
    {
        // The room holds two, so a retry finds a place only by taking over the seat of the
        // connection it replaces.
        var host = Join(Named with { MaxPlayers = 2, RoomName = isNamed ? Named.RoomName : null });
        var heard = new List<RoomEventCode>();
        host.EventReceived += happened => heard.Add(happened.Code);
        var sockets = new List<LiteNetManager> { Bare(port: 0) };
        var port = sockets[0].LocalPort;
        try
        {
            ConnectBare(sockets[0], isNamed);
            ServiceUntil(() => host.CurrentRoom!.PlayerCount == 2);
            // Two rounds, one for each way the relay can learn of the loss. In the first, the new
            // socket has a second to answer the relay's packets for a connection it does not know.
            // In the second, the new connect follows at once.
            foreach (var isForgottenFirst in new[] { true, false })
            {
                // Stops without a word to the relay, which goes on holding the connection. The new
                // socket takes the same port and so shares the link and its keys.
                sockets[^1].Stop(sendDisconnectMessages: false);
                sockets.Add(Bare(port));
                if (isForgottenFirst)
                    Game.PlayFor(1);
                var relay = ConnectBare(sockets[^1], isNamed);
                ServiceUntil(() => relay.ConnectionState != ConnectionState.Outgoing);
                Assert.Equal(ConnectionState.Connected, relay.ConnectionState);
                relay.Send(new ToRelay { Nickname = $"Back {isForgottenFirst}" });
                // The nickname differs in each round, so seeing it proves that the new connection
                // speaks for the seat, not just that it was accepted.
                ServiceUntil(() => host.CurrentRoom!.Players[^1].Nickname == $"Back {isForgottenFirst}");
            }

            // To the host, the player never left and kept number 2.
            Assert.DoesNotContain(RoomEventCode.PlayerLeavesRoom, heard);
            Assert.Equal([1, 2], host.CurrentRoom!.Players.Select(player => player.ActorNumber));

            // This time no connect follows. The seat must come free within the wait, and the next
            // player gets number 3, not the old 2.
            sockets[^1].Stop(sendDisconnectMessages: false);
            sockets.Add(Bare(port));
            ServiceUntil(() => host.CurrentRoom!.PlayerCount == 1);
            Assert.Equal(3, Join(Named with { RoomName = host.CurrentRoom.Name }).LocalPlayer!.ActorNumber);
        }
        finally
        {
            sockets.ForEach(socket => socket.Stop());
        }
    }

    [Fact]
    public void APlayerIsWhoeverTheirLoginSaysWhateverTheJoinClaims()
    {
        // The user ID in the request is only a claim. Neither an invented name nor another
        // player's real ID is taken over.
        var alice = Join(Named with { UserId = "alice" });
        var impostor = Join(Named with { UserId = alice.UserId });
        ServiceUntil(() => alice.CurrentRoom!.PlayerCount == 2);
        Assert.NotEqual("alice", alice.UserId);
        Assert.NotEqual(alice.UserId, impostor.UserId);
        Assert.Equal([alice.UserId, impostor.UserId], alice.CurrentRoom!.Players.Select(player => player.UserId));

        // A login is no ticket: the relay takes only what the backend issued for it.
        using var other = new TestServer();
        var ticket = Ticket();
        var elsewhere = GuestLogin.Pass(other.Port, GuestLogin.Token(other.Port), At(other.Port)).Credential;
        // In turn: nothing, no token at all, a ticket with its last four characters changed, a
        // login in place of a ticket, and a ticket from another server. The ending is chosen so
        // that it differs from the one the ticket had.
        foreach (var token in new[] { "", "not.a.token", ticket[..^4] + (ticket.EndsWith("AAAA") ? "BBBB" : "AAAA"), GuestLogin.Token(Server.Port), elsewhere })
        {
            // Made by hand, because Join would put a fresh ticket in place of the empty one.
            using var client = new RoomClient();
            var refusal = Assert.Throws<RoomException>(() => Game.Finish(client.ConnectAsync(Named with { SessionToken = token })));
            Assert.Equal("You are not logged in.", refusal.Message);
        }
    }

    [Fact]
    public void ARelayBesideAHostedBackendSeatsThatBackendsPlayersOnly()
    {
        using var folder = new TemporaryFolder();
        // The second server checks logins against the first, so the story's own server plays the
        // hosted backend here.
        File.WriteAllText(Path.Combine(folder.Path, "server.yaml"), $"sessionsFrom: http://127.0.0.1:{Server.Port}\n");
        using var relay = GameServer.Start(new ServerOptions { DataFolder = folder.Path });
        var atHome = Join(Named with { SessionToken = Ticket("device-of-dagny") });
        var beside = At(relay.Port) with { RelayKey = relay.RelayKey };
        // The same device logs in to the same backend for both joins, so the player must have one
        // ID on both relays.
        var away = Join(Named with { Server = beside, SessionToken = GuestLogin.Token(Server.Port, "device-of-dagny") });
        Assert.Equal(atHome.UserId, away.UserId);

        // A login from the second server's own backend is refused, since it takes its sessions
        // from the other.
        Assert.Contains("not logged in", Refusal(Named with { Server = beside, SessionToken = GuestLogin.Token(relay.Port) }));

        // A backend with no relay of its own to vouch for leaves the relay and its key to the settings, and the join carries the login.
        using var hosted = new NakamaClient(ServerConfig.Http("127.0.0.1", (ushort)relay.Port, "defaultkey"));
        Assert.True(Game.Finish(hosted.AuthCustomAsync("custom-erin", "erin", createIfNotExists: true)).DidSucceed);
        Assert.Equal(new RelayPass(beside, hosted.SessionToken!), Game.Finish(hosted.FetchRelayPass(beside)).Value);
        // Fetched while the backend still runs. The login itself is good, so the refusal must say
        // that it could not be checked, not that the player is not logged in.
        var login = GuestLogin.Token(Server.Port);
        Server.Stop();
        Assert.Contains("cannot check your login", Refusal(Named with { Server = beside, SessionToken = login }));
    }

    [Fact]
    public void ACancelledConnectLeavesTheClientFreeAndAStoppedServerSaysSo()
    {
        using var client = new RoomClient();
        // The token is cancelled before the call. The same client must then be able to connect,
        // with nothing left over from the first attempt.
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Finish(client.ConnectAsync(Named, new CancellationToken(canceled: true))));
        Game.Finish(client.ConnectAsync(LoggedIn(Named)));

        DisconnectCause? cause = null;
        client.Disconnected += given => cause = given;
        Server.Stop();
        // This client was not made by Join, so ServiceUntil does not service it, and without the
        // call here its Disconnected event would not be raised.
        ServiceUntil(() =>
        {
            client.Service();
            return cause != null;
        });
        Assert.Equal((DisconnectCause.DisconnectByServerLogic, "The server has shut down."), (cause, client.DisconnectMessage));
    }

    [Fact]
    public void AClientThatLeavesAtOnceSaysSoOnce()
    {
        var client = new RoomClient();
        Game.Finish(client.ConnectAsync(LoggedIn(Named)));
        var leaves = 0;
        client.EventReceived += happened => leaves += happened.Code == RoomEventCode.Leave ? 1 : 0;

        // Service is called on the disposed client on purpose: the two calls together must raise
        // Leave exactly once, and the cause and message must still be readable afterwards.
        client.Dispose();
        client.Service();
        Assert.Equal((1, DisconnectCause.DisconnectByClientLogic, "You left the room."), (leaves, client.DisconnectCause, client.DisconnectMessage));
    }
}
