/*
 * Starts matches, online rooms and menu pages from the home menu, where the constructor has
 * already opened More Modes for each test. What a click leads to is read from the client's state,
 * the active scene and the game's shared Data. The room tests cover hosting alone, joining a room
 * that does not exist, and joining one where a Stranger is the master. After a failed join the
 * player must be back on the main menu and out of any room.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class HomeMenuTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();

    public HomeMenuTests()
    {
        m_game.FrameSeconds = 1 / 8f;
        m_game.Click("More Modes");
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Start Battle!", ClientStateType.GameState)]
    [InlineData("Battle Royal", ClientStateType.BattleRoyal)]
    [InlineData("Battle Royal Doubles", ClientStateType.BattleRoyalDoubles)]
    [InlineData("GTFO Mode", ClientStateType.GtfoMode)]
    public void AModeStartsOnTheDropDownsStageWhateverWasPlayedBefore(string button, ClientStateType state)
    {
        // The first click opens the drop-down by the stage it shows, and the second picks another.
        m_game.Click("Stone Circle");
        m_game.Click("Frozen Ruin");
        (m_game.Data.CurrentStage, m_game.Data.MatchMode) = (StageCatalogue.PracticeYard, MatchMode.Tournament);
        // Stage and mode were just set by hand as if left over from earlier play. The button must
        // replace them with the drop-down's stage and a plain battle.
        m_game.Click(button);
        m_game.PlayUntilBattle();

        Assert.Equal((state, StageCatalogue.FrozenRuin.SceneName), (Client.Instance!.CurrentStateType, Scenes.Active.Name));
        Assert.Equal(MatchMode.Battle, m_game.Data.MatchMode);
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void CouchCoopLeadsToItsHeroSelection()
    {
        m_game.Click("Couch Co-op");
        m_game.PlayUntil<CoopCharacterSelectScreen>();
        Assert.Equal((GameMode.LocalMP, StageCatalogue.StoneCircle.SceneName), (m_game.Data.GameMode, Scenes.Active.Name));
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void AHostWaitsWithTheRoomsCodeAndMayGoHome()
    {
        Assert.Matches("^[A-Z]{8}$", m_game.HostOnline());
        // Lets a second pass to show that a host alone in a room for two keeps waiting.
        m_game.PlayFor(1);
        Assert.True(m_game.Sees("Waiting For Players"));
        var room = m_game.Data.QuantumConnection.CurrentRoom!;
        Assert.Equal((ClientStateType.GameState, 1, 2), (Client.Instance!.CurrentStateType, room.PlayerCount, room.MaxPlayers));

        m_game.Click("Home");
        m_game.PlayUntilMainMenu();
        Assert.Null(m_game.Data.QuantumConnection.CurrentRoom);
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void JoiningARoomThatNobodyHostsSaysSoOnTheMenuBesideTheCode()
    {
        m_game.Click("Join Online");
        m_game.PlayUntilSees("Type the code of the room to join.");
        m_game.Click("OK");
        // With no code typed, the game must not have begun to leave the menu.
        Assert.Equal(ClientStateType.MainMenuState, m_game.Data.NextState);

        m_game.JoinOnline("abcd");
        // The code is typed in small letters and kept in capitals.
        Assert.Equal(("ABCD", true), (m_game.Data.MpRoomName, m_game.Data.IsJoining));
        m_game.PlayUntilMainMenu();
        m_game.PlayUntilSees("There is no room with that code.");
        Assert.Single(Scenes.FindAll<DialogWindow>());
        m_game.Click("OK");
        // The field keeps the code for another try, while the joining flag and the room must be
        // cleared.
        Assert.Equal("ABCD", ((TextField)m_game.FindWidget("Input_Room Code")).Value);
        Assert.False(m_game.Data.IsJoining);
        Assert.Null(m_game.Data.QuantumConnection.CurrentRoom);

        // A second attempt must fail in the same way, which shows that the first left nothing
        // behind to hinder it.
        m_game.JoinOnline("abcd");
        m_game.PlayUntilMainMenu();
        m_game.PlayUntilSees("There is no room with that code.");
    }

    [Fact]
    public void AJoinerWhomTheMastersLineUpLeavesOutIsToldAndGoesHome()
    {
        // Astrid enters first and is the room's master; a capacity of two leaves one place for the
        // joiner.
        using var astrid = new Stranger(m_game, "Astrid").Enter("ASTRIDRM", capacity: 2);
        m_game.JoinOnline("astridrm");
        // Publishing waits until exactly two players are in the room and the second is ready, so
        // the joiner is there to receive the line-up.
        m_game.PlayUntil(() => astrid.Room.Players is [_, { IsReady: true }]);

        var lineUp = new LobbyData(2, 2);
        var master = new LobbyData.PlayerData { PlayerRef = new(1), ActorNumber = astrid.Room.LocalPlayer.ActorNumber, Username = "Astrid" };
        // Only Astrid is given a place. The line-up has room for more, but the joiner is missing
        // from it and must be sent home.
        lineUp.SetPlayer(master, 0, 0);
        astrid.Client.Publish(lineUp);
        m_game.PlayUntilSees("That room's match has already started.");
        m_game.PlayUntilMainMenu();
        Assert.Null(m_game.Data.QuantumConnection.CurrentRoom);
    }

    [Fact]
    public void EveryPageLeadsBackHoweverItWasReached()
    {
        (string Click, string Seen)[] steps =
        [
            ("Hero", "Axe and Frost"), ("Tumbo", "Team 3 - Tumbo"), ("Equipment", "Hero Equipment"), ("Back", "Team 3 - Tumbo"),
            ("Abilities", "Hero Abilities"), ("Back", "Team 3"), ("Tactics", "Hero Tactics"), ("Back", "Team 3"), ("Roster", "Hero Roster"),
            ("Brakka", "Class: Warrior"), ("Back", "Axe and Frost"), ("Hero Roster", "Barbarian"), ("Urrum", "Tactics"),
            ("Roster", "Hero Roster"), ("Back", "Axe and Frost"), ("Home", "Host Online"),
            ("Replays", "No replays"), ("Back", "Host Online"),
        ];
        // Each click starts on the page that the step before left open, so the order of the steps
        // matters. Back does not always return to the page before: from Brakka, reached through
        // the roster, it leads to the hero page.
        foreach (var (click, seen) in steps)
        {
            m_game.Click(click);
            m_game.PlayUntilSees(seen);
            m_game.CheckLayout(seen);
        }

        m_game.Click("Settings");
        // Clicks the switch found below the toggle's node; one flip must move the buttons to the
        // left.
        m_game.Click(Scenes.Find<SettingsScreen>()!.m_controlToggle.Node.GetInChildren<Switch>()!);
        Assert.Equal(HudVariation.Left, m_game.Data.HudVariation);
        // Escape closes just the settings, so Back is still needed to get from More Modes to the
        // page with the Tournament button.
        m_game.Press(Key.Escape);
        m_game.Click("Back");
        m_game.FindWidget("Tournament");
        Assert.Empty(m_game.LoggedErrors);
    }
}
