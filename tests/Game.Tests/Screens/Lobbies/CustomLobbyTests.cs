/*
 * Drives the custom lobby with two participants: the game under test, and Astrid, a second client
 * whose moves the test makes directly. The constructor brings the game to the open lobby, and each
 * test then joins or creates rooms and compares what either side sees. Tests that need a running
 * match go through StartMatch, which has Astrid host it, and finish with GoHomeWith, which checks
 * the message and the return to the main menu.
 */
using Quantum.Zelvo;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.Tests;

public sealed class CustomLobbyTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();
    private readonly Stranger m_astrid;

    public CustomLobbyTests()
    {
        // Astrid is built on the game, so the game has to exist first. Dispose goes the other way
        // round.
        m_astrid = new Stranger(m_game, "Astrid");
        m_game.OpenCustomLobby();
    }

    public void Dispose()
    {
        m_astrid.Dispose();
        m_game.Dispose();
    }

    [Fact]
    public void ARoomIsLeftWithTheLobbyAndNothingOfItReachesTheNext()
    {
        m_astrid.Enter("FIRST").Say(new() { [LobbyProperties.HERO] = "Mage", [LobbyProperties.IS_READY] = true });
        // The code is typed in small letters with a space and a line break around it, yet must
        // find the room "FIRST".
        m_game.JoinByCode(" first\n");
        m_game.Click("Ready!");
        m_game.PlayUntil(() => m_astrid.Room.Players is [_, { IsReady: true }]);
        // Opening the choice of heroes takes back the player's ready flag, which Astrid must see
        // in her copy of the room.
        m_game.Click("Change hero");
        m_game.PlayUntil(() => m_astrid.Room.Players is [_, { IsReady: false }]);
        m_game.Click("Close");
        m_game.Click("Back");
        m_game.PlayUntil(() => m_astrid.Room.PlayerCount == 1);

        m_game.OpenCustomLobby();
        ConnectionArgs? args = null;
        // Keeps the arguments of the next connection, so the user id it is made with can be
        // checked below.
        m_game.Data.QuantumConnection.OnBeforeConnect += given => args = given;
        var code = m_game.CreateRoom(capacity: 2);
        // Eight capital letters, with V and Y left out.
        Assert.Matches("^[A-UWXZ]{8}$", code);
        Assert.Matches(@"^\(\d{8}$", args!.AuthValues!.UserId);
        Assert.Equal(UserManager.Instance.UserID, m_game.Data.QuantumConnection.Client!.UserId);
        // Astrid is still in the first room here, so seeing her name would mean that the old
        // room's players were carried over.
        Assert.True(m_game.Sees("Players: 1/2") && !m_game.Sees("Astrid"));

        m_astrid.Leave();
        // 42 is no hero. Astrid still counts as ready, but with both players ready the match must
        // not start, so the next state stays the main menu.
        m_astrid.Enter(code).Say(new() { [LobbyProperties.HERO] = 42, [LobbyProperties.IS_READY] = true });
        m_game.Click("Ready!");
        m_game.PlayUntil(() => m_game.Data.QuantumConnection.CurrentRoom!.Players is [_, { ReadyFlag: true }]);
        Assert.Equal(ClientStateType.MainMenuState, m_game.Data.NextState);
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void EveryFailureLeadsBackToTheSearchWithItsReason()
    {
        m_astrid.Enter("MODDED", rules: 1);
        m_game.JoinByCode("MODDED");
        m_game.PlayUntilSees("other game data than yours");

        // Each handler is a static local function, so the later -= finds the same delegate and
        // takes it off before the next failure is set up.
        m_game.Data.QuantumConnection.OnBeforeConnect += ForgetAppId;
        m_game.Click("Join Random");
        m_game.PlayUntilSees("AppId missing");

        m_game.Data.QuantumConnection.OnBeforeConnect -= ForgetAppId;
        m_game.Data.QuantumConnection.OnBeforeConnect += ToSilence;
        m_game.Click("Join Random");
        // The join is given up by the player here, not refused. After another second the failure
        // text must still be hidden, because a cancelled join has no reason to show.
        m_game.Click("Cancel");
        m_game.PlayFor(1);
        Assert.False(Scenes.Find<UnrankedLobby>()!.m_roomCodeFailedText.Active);

        m_game.Data.QuantumConnection.OnBeforeConnect -= ToSilence;
        m_game.Click("Join Random");
        m_game.PlayUntilSees("Players: 1/4");
        // The player already sits in a room when the server stops, so the next join starts from a
        // connection that has just been lost.
        m_game.StopServer();
        m_game.Click("Join Random");
        m_game.PlayUntilSees("The server cannot be reached.");

        // This server kept nothing, the player's login included.
        m_game.StartServer();
        m_game.Click("Join Random");
        m_game.PlayUntilSees("You are not logged in.");

        static void ForgetAppId(ConnectionArgs args) => args.ServerSettings = new();

        // Nothing answers there, so the join waits until it is given up.
        static void ToSilence(ConnectionArgs args) => args.ServerSettings = args.ServerSettings! with { Address = "127.0.0.2" };
    }

    [Fact]
    public void APlayerWhoLeavesBeforeTheBattleSendsTheOtherHome()
    {
        Assert.True(StartMatch(room => room.SeatPlayers(withTheirBots: false).ToJson()).HasDefaultLobbyData);
        m_astrid.Leave();
        GoHomeWith("A player left before the match began.");
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void ABrokenLineUpCountsAsMissingAndADisputedChecksumEndsTheMatch()
    {
        // The text is valid JSON, but its only team is null. The match still starts, without lobby
        // data.
        var game = StartMatch(_ => "{\"Teams\":[null]}").QtmGame;
        Assert.False(m_game.Match.HasDefaultLobbyData);

        // The checksum has to belong to a tick that the game has verified, so the test waits for
        // the first interval to pass. Astrid then sends 0 for that tick, which disagrees with the
        // game's own value and ends the match.
        var tick = game.Simulator.SimulationConfig.ChecksumInterval;
        m_game.PlayUntil(() => game.Verified.Number >= tick);
        m_astrid.Client.Session!.SendChecksum(tick, 0);
        GoHomeWith("The players' games no longer agree");
    }

    /// <summary>Astrid is the master. She starts the session and never loads.</summary>
    private SimVisual StartMatch(Func<Room, string> lineUp)
    {
        m_astrid.Enter("ROOM").Choose(HeroType.Mage, isReady: true);
        m_game.JoinByCode("ROOM");
        m_game.Click("Ready!");
        m_game.PlayUntil(() => m_astrid.Room.Players is [_, { IsReady: true }]);
        // The line-up is made from the room once both players are ready, and is stored in the
        // room's properties before the session starts, so the game can read it as it enters the
        // match.
        m_astrid.Client.SetRoomProperties(new() { [LobbyData.ROOM_PROPERTY] = lineUp(m_astrid.Room) });
        m_game.PlayUntil(() => m_game.Data.NextState == ClientStateType.GameState);

        m_game.KeepsRealTime = true;
        var config = GameRules.Shipped.EncodeConfig(GameRules.Shipped.Configure(GameRules.STANDARD_MODE, "StoneCircle", players: 2));
        m_game.Finish(m_astrid.Client.StartSessionAsync(config, localPlayers: 1, TimeSpan.FromMinutes(1)));
        var match = m_game.PlayUntil<SimVisual>();
        // The game joined second, so its player belongs to the second team, index 1.
        Assert.Equal(1, match.GetLocalTeamIndex());
        return match;
    }

    private void GoHomeWith(string message)
    {
        m_game.PlayUntilSees(message);
        // StartMatch switched this on for the session. It goes off again once the message is up,
        // before the way back to the menu is played.
        m_game.KeepsRealTime = false;
        m_game.PlayUntilMainMenu();
        Assert.Null(m_game.Data.QuantumConnection.CurrentRoom);
    }

    [Fact]
    public void EveryPanelOfTheLobbyHoldsAtEverySize()
    {
        m_game.CheckLayout("lobby-search");
        m_game.Click("Create Room");
        m_game.CheckLayout("lobby-create");
        m_game.Click("Close");

        m_astrid.Enter("LAYOUT").Say(new() { [LobbyProperties.HERO] = "Mage", [LobbyProperties.IS_READY] = true });
        m_game.JoinByCode("LAYOUT");
        m_game.PlayUntilSees("Players: 2/");
        m_game.CheckLayout("lobby-room");
        m_game.Click("Change hero");
        m_game.CheckLayout("lobby-heroes");
        Assert.Empty(m_game.LoggedErrors);
    }
}
