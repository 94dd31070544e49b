/*
 * Clicks each launch button and compares the one start_match_data event with the heroes found in
 * the game's own data after the launch. The field names come with the case, while the values are
 * read from the teams, so the test does not depend on which opponents are drawn.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Tests;

/// <summary>What a launch from the Play tab tells the analytics about the heroes that will meet.</summary>
public sealed class LaunchTests
{
    [Theory]
    [InlineData("PLAY", new[] { "player_main_hero", "player_secondary_hero" })]
    [InlineData("Custom Lobby", new string[0])]
    [InlineData("Tournament", new[]
    {
        "player_main_hero", "player_secondary_hero",
        "tournament_t1_ opponent_main_hero", "tournament_t1_ opponent_secondary_hero",
        "tournament_t2_ opponent_main_hero", "tournament_t2_ opponent_secondary_hero",
        "tournament_t3_ opponent_main_hero", "tournament_t3_ opponent_secondary_hero",
    })]
    public void ALaunchNamesThePlayersHeroesAndATournamentsOpponents(string button, string[] fields)
    {
        // Declared before the game, so it is disposed after it and the folder outlives its user.
        using var profile = new TemporaryFolder();
        using var game = TestGame.AtMainMenu(profile.Path);
        game.FrameSeconds = 1 / 16f;
        game.Click(button);
        game.PlayUntil(() => game.AnalyticsSent("start_match_data").Length > 0);

        var data = game.Data;
        SelectedTeamConfiguration[] teams = [data.TeamConfiguration, .. data.TournamentConfiguration.TournamentOpponentTeamConfig];
        var heroes = teams.SelectMany(team => team.TeamPlayers).Select(slot => Enum.GetName(slot.HeroType)!);
        // Zip stops at the shorter side. "PLAY" has two keys and takes just the first two heroes,
        // the player's own. "Custom Lobby" has none and expects an empty event. The tournament's
        // eight keys take two heroes from each of four teams. Assert.Single also fails if the
        // event is sent twice.
        Assert.Equal(fields.Zip(heroes).ToDictionary(), Assert.Single(game.AnalyticsSent("start_match_data")));
    }
}
