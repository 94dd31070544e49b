/*
 * Takes the ranked lobby through its queue with Strangers as the other players, who queue for real
 * tickets and then behave as each test needs. A match found gives both sides a MatchId, which
 * names the room they meet in. The lobby's Status and the game's log show how far it has come.
 * Whatever goes wrong with an opponent or a room must lead back to InMatchQueue with no room left
 * over.
 */
using Quantum.Zelvo;
using Vorlan.Shared.Rooms;
using static Vorlan.Zelvo.RankedLobby.ConnectionStatus;

namespace Vorlan.Zelvo.Tests;

public sealed class RankedLobbyTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();

    private Room? OwnRoom => m_game.Data.QuantumConnection.CurrentRoom;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AHiddenLobbyLeavesNoTicketAndStartsNoMatch()
    {
        var menu = m_game.PlayUntilMainMenu();
        RankedLobby.ShowRankedLobby(menu.AdditionalScreenContainer, m_game.Data);
        menu.ShowScreenAtIndex(1);
        // The tab changes only after the request has succeeded, so there is a ticket on the server
        // that hiding the lobby has to withdraw.
        m_game.PlayUntil(() => m_game.Logged.Contains("[USR] matchmaking request succeeded"));
        menu.ShowScreenAtIndex(0);

        // An impatient lobby settles for a bot team. Closing it at that point must also stop the
        // match from starting.
        var lobby = m_game.QueueForRanked(isPatient: false);
        m_game.PlayUntilSees("Bot Team");
        Assert.False(m_game.Sees("Cancel"));
        lobby.Close();
        m_game.PlayFor(5);
        Assert.Equal(ClientStateType.MainMenuState, m_game.Data.NextState);

        using Stranger astrid = new(m_game, "Astrid"), bjorn = new(m_game, "Bjorn");
        var (hers, his) = (astrid.Queue(), bjorn.Queue());
        // Had either lobby left a ticket behind, one of the two would have been paired with it and
        // their match ids would differ.
        Assert.Equal(m_game.Finish(hers).MatchId, m_game.Finish(his).MatchId);
    }

    [Fact]
    public void EveryOpponentWhoFailsLeadsBackToTheQueueUntilOneIsSound()
    {
        using var rival = new Stranger(m_game, "Bjorn");
        var lobby = m_game.QueueForRanked();

        // With CanOnlyJoin set the lobby cannot make the room itself, and the rival never enters
        // one, so the join fails.
        m_game.Data.QuantumConnection.OnBeforeConnect += MissRoom;
        m_game.Finish(rival.Queue());
        m_game.PlayUntil(() => m_game.Logged.Contains("Join room failed. Retrying"));
        BackInQueue();

        m_game.Data.QuantumConnection.OnBeforeConnect -= MissRoom;
        Meet().Leave();
        BackInQueue();

        // Ready but with no hero chosen, so the ready flag is valid and the hero is not. The lobby
        // keeps waiting for a better answer.
        Meet().Say(new() { [LobbyProperties.HERO] = (int)HeroType.None, [LobbyProperties.IS_READY] = true });
        m_game.PlayUntil(() => m_game.Logged.Contains("ReadyValid: True   heroValid: False. Actor: 2"));
        // One update with the largest possible step runs out whatever time the lobby still allows
        // the rival.
        lobby.OnUpdate(dt: float.MaxValue);
        BackInQueue();
        rival.Leave();

        Meet().Choose(HeroType.Mage, isReady: true);
        m_game.PlayUntilSees("VS");
        m_game.PlayUntil(() => rival.Room.LineUp is not null);
        Assert.False(rival.Room.IsVisible);
        // The rival's team is the second one. Mage is the hero he chose, and Enhancer fills the
        // slot beside it.
        Assert.Equal([HeroType.Mage, HeroType.Enhancer], rival.Room.LineUp!.Teams[1].Players.Select(player => player.HeroType));

        static void MissRoom(ConnectionArgs args) => args.CanOnlyJoin = true;

        Stranger Meet()
        {
            var matchId = m_game.Finish(rival.Queue()).MatchId;
            // The rival enters only when the lobby is already waiting in the room, so he arrives
            // second, as actor 2.
            m_game.PlayUntil(() => lobby.Status == WaitingForOpponent);
            Assert.False(OwnRoom!.IsVisible);
            return rival.Enter(matchId);
        }

        void BackInQueue()
        {
            m_game.PlayUntil(() => lobby.Status == InMatchQueue);
            Assert.Null(OwnRoom);
        }
    }

    [Fact]
    public void AnUnknownStageLeadsBackToTheQueue()
    {
        using var rival = new Stranger(m_game, "Bjorn");
        var lobby = m_game.QueueForRanked();

        // The lobby is sent to a room that is there already, so the rival is sure to be its master.
        m_game.Data.QuantumConnection.OnBeforeConnect += args => args.RoomName = "Made before";
        rival.Enter("Made before", capacity: 2).Client.SetRoomProperties(new() { [LobbyProperties.STAGE] = "scene_stage_moon" });
        rival.Choose(HeroType.Mage, isReady: true);
        m_game.Finish(rival.Queue());

        // The lobby is in the queue before the match is found too, so the status alone would prove
        // nothing. The log line shows that the room was tried and given up.
        m_game.PlayUntil(() => m_game.Logged.Contains("Join room failed. Retrying") && lobby.Status == InMatchQueue);
        Assert.Null(OwnRoom);
    }

    [Fact]
    public void WithoutAServerTheLobbySaysSoAndCloses()
    {
        m_game.StopServer();
        m_game.Click("Ranked");
        m_game.PlayUntilSees("Failed to connect to matchmaking queue.");
        m_game.Click("OK");
        m_game.FindWidget("Ranked");
    }
}
