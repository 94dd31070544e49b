/*
 * Fills the replay store with TestGame.StoreReplay before the browser is opened, then reads the
 * list through its rows. The tests cover paging and filtering, which side of a row each team is
 * shown on, and what happens to replays whose files are damaged. Rows is looked up afresh at each
 * use, because paging and filtering change which rows are in the scene.
 */
using Quantum.Zelvo;
using Mode = Vorlan.Zelvo.ModeDatabase.GameMode;

namespace Vorlan.Zelvo.Tests;

public sealed class ReplayListTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();

    private static ReplayElement[] Rows => [.. Scenes.FindAll<ReplayElement>()];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheBrowserPagesAndFiltersAndKeepsItsFilter()
    {
        // Replays 0 to 10 are ranked and 11 to 13 come from tournaments, so there are 11 and 3 of
        // them.
        for (var number = 0; number < 14; number++)
            TestGame.StoreReplay(number, number < 11 ? Mode.RankedMultiplayer : Mode.SingleplayerTournament);
        m_game.Click("Social tab");
        m_game.Click("Replays");
        m_game.CheckLayout("replays");

        (string Click, string Page, int Rows)[] steps =
        [
            ("Next page", "2 of 3", 5), ("Next page", "3 of 3", 4), ("Ranked", "1 of 3", 5), ("Next page", "2 of 3", 5),
            ("Previous page", "1 of 3", 5), ("Custom", "No replays here yet", 0), ("Tournament", "1 of 1", 3),
        ];
        // A page holds five rows: 14 replays make pages of 5, 5 and 4, and the 11 ranked ones make
        // three pages as well. Choosing a filter goes back to page 1. A filter without replays
        // shows its own message and no page count. The step is part of the comparison, so a
        // failure names it.
        foreach (var step in steps)
        {
            m_game.Click(step.Click);
            Assert.Equal((step, true, false), (step with { Rows = Rows.Length }, m_game.Sees(step.Page), m_game.Sees(" of 0")));
        }

        m_game.Click("Back");
        m_game.Click("Replays");
        // The browser was closed with the tournament filter on, so these are the three tournament
        // replays, not a first page of five.
        Assert.Equal(["Victory", "Defeat", "Victory"], Rows.Select(row => row.m_replayResultText.Value));
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void ARowPutsTheLocalPlayersTeamOnItsOwnSide()
    {
        // A hero alone in the practice yard against three dummies, and a custom match seen from the second team.
        (int Team, HeroType Hero)[][] matches =
        [
            [(0, HeroType.Warrior), (1, HeroType.Mage), (1, HeroType.Ranger), (1, HeroType.Ranger)],
            [(0, HeroType.Warrior), (0, HeroType.Mage), (1, HeroType.Ranger), (1, HeroType.Guardian)],
        ];
        // The place of the local player in each match's list. In the first match it is the Warrior
        // of team 0. In the second it is the Guardian in slot 3, so team 1 is shown first.
        int[] humans = [0, 3];
        foreach (var (number, heroes) in matches.Index())
        {
            TestGame.StoreReplay(number, Mode.Training, replay => (replay.ReplayInfo.PlayerData, replay.ReplayInfo.HumanPlayerDataIndex) =
                ([.. heroes.Select((hero, slot) => new PlayerReplayData { TeamIndex = hero.Team, HeroIndex = (int)hero.Hero })],
                    humans[number]));
        }

        m_game.Click("Social tab");
        m_game.Click("Replays");
        Assert.Equal(
            ["Warrior vs Mage Ranger Ranger", "Ranger Guardian vs Warrior Mage"],
            Rows.Select(row => $"{Shown(row.m_heroImageDisplays)} vs {Shown(row.m_opponentImageDisplays)}"));
        m_game.CheckLayout("replays-sides");

        // A row can have more pictures than the team has heroes, so only the active ones count.
        static string Shown(ReplayHeroImageDisplay[] side) => string.Join(' ', side.Where(slot => slot.Node.Active).Select(slot => slot.Hero));
    }

    [Theory]
    [InlineData("Options")]
    [InlineData("More Modes")]
    public void SpoiltReplaysStartNothingAndASoundOneStarts(string opener)
    {
        // Each of these is spoilt differently: 0 names a stage that does not exist, 1 holds broken
        // JSON, 2 loses its match file, 3 has an unknown mode and hero, and 4 has an unreadable
        // info file. Only 5 is sound.
        TestGame.StoreReplay(0, Mode.Singleplayer, replay => replay.ReplayMatch.StageName = "scene_demolished");
        TestGame.StoreReplay(1, Mode.Singleplayer, replay => replay.ReplayMatch.QuantumReplayJson = "{");
        TestGame.StoreReplay(2, Mode.Singleplayer);
        TestGame.StoreReplay(3, (Mode)99, replay => replay.ReplayInfo.PlayerData = [new() { HeroIndex = 99 }]);
        TestGame.StoreReplay(4, Mode.Singleplayer);
        TestGame.StoreReplay(5, Mode.Singleplayer);
        File.Delete(LocalReplayData.GetReplayMatchDataFilePath("replay_2"));
        File.WriteAllText(LocalReplayData.GetReplayInfoDataFilePath("replay_4"), "scribble");
        m_game.Click(opener);
        m_game.Click("Replays");

        // Replay 4 has no row, since its info cannot be read. Replay 3 is listed but cannot be
        // played. The faults of 0, 1 and 2 lie in the match data, so their buttons work until they
        // are pressed.
        Assert.Equal([true, true, true, false, true], Rows.Select(row => row.m_playButton.Interactable));
        foreach (var row in Rows[..3])
        {
            m_game.Click(row.m_playButton);
            // Each failed start has to put up a message, which is closed here before the next row
            // is tried.
            m_game.Click("OK");
        }

        Assert.Equal(ClientStateType.MainMenuState, m_game.Data.NextState);
        m_game.Click(Rows[^1].m_playButton);
        Assert.Equal((ClientStateType.Replay, GameMode.Replay), (m_game.Data.NextState, m_game.Data.GameMode));
        Assert.Equal(("replay_5", Assets.StageCatalogue.StoneCircle), (m_game.Data.ReplayFile?.ReplayName, m_game.Data.CurrentStage));
    }
}
