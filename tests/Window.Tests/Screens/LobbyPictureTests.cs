/*
 * Walks one windowed game through the custom lobby and then the ranked one, taking a picture in
 * each state. Strangers act as the other players, and the waits between steps hold the test until
 * the lobby has reached the state to be pictured. The custom part has to leave its room before the
 * ranked part can queue.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.WindowTests;

public sealed class LobbyPictureTests
{
    [Fact]
    public void BothLobbiesAreSeenInEachState()
    {
        using var game = TestGame.AtMainMenu(window: true);
        LookAtCustomLobby(game);
        LookAtRankedLobby(game);
        // The refused room code may log connection failures. Other errors fail the test, while an
        // empty log passes.
        Assert.All(game.LoggedErrors, error => Assert.StartsWith("Connection request failed!", error));
    }

    private static void LookAtCustomLobby(TestGame game)
    {
        game.OpenCustomLobby();
        game.CheckLayout("lobby-custom-search");

        // Pressed between two frames, or the server might answer before the picture is taken.
        Scenes.Find<UnrankedLobby>()!.m_joinRandomButton.Clicked!();
        game.Shot("lobby-custom-connecting");
        game.Click("Leave");
        game.JoinByCode("NOWHERE");
        game.PlayUntil(() => Scenes.Find<UnrankedLobby>()!.m_roomCodeFailedText.Active);
        game.Look("lobby-custom-refused");

        game.Click("Create Room");
        game.Look("lobby-custom-create");
        game.Click("Create");
        game.PlayUntilSees("Players: 1/4");
        game.Look("lobby-custom-alone");

        // The room's name serves as its code, so it can be read only once the room has been
        // created.
        var code = game.Data.QuantumConnection.GetRoomName();
        using var astrid = new Stranger(game, "Astrid").Enter(code);
        using var wanderer = new Stranger(game, "Wanderer_of_the_far_West").Enter(code);
        // One stranger is ready and the other is not, so the room's picture shows both states.
        astrid.Choose(HeroType.Ranger, isReady: true);
        wanderer.Choose(HeroType.ImperialMage, isReady: false);
        game.Click("Change hero");
        game.Look("lobby-custom-heroes");
        game.Click("Urrum");
        game.Click("Ready!");
        game.PlayUntilSees("Players: 3/4");
        game.CheckLayout("lobby-custom-room");
        game.Click("Back");
    }

    private static void LookAtRankedLobby(TestGame game)
    {
        var lobby = game.QueueForRanked(isPatient: false);
        // The long animation keeps the bot team on screen while its picture is taken. It goes back
        // to 0 before the next queueing.
        lobby.m_matchMakingAnimationDuration = 60;
        game.PlayUntilSees("Bot Team");
        game.CheckLayout("lobby-ranked-bots");
        lobby.Close();
        lobby.m_matchMakingAnimationDuration = 0;
        lobby = game.QueueForRanked();
        game.CheckLayout("lobby-ranked-queue");

        using var rival = new Stranger(game, "Bjorn");
        var matchId = game.Finish(rival.Queue()).MatchId;
        // The rival has been matched but has not entered, so the lobby stays in this state until
        // Enter is called below.
        game.PlayUntil(() => lobby.Status == RankedLobby.ConnectionStatus.WaitingForOpponent);
        game.Look("lobby-ranked-waiting");

        lobby.m_matchMakingAnimationDuration = 60;
        rival.Enter(matchId).Choose(HeroType.ImperialWarrior, isReady: true);
        game.PlayUntilSees("VS");
        game.CheckLayout("lobby-ranked-found");
    }
}
