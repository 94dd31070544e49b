/*
 * Seats a keyboard player at the couch hero selection without pads, and checks how a choice is
 * marked and cleared in both teams' lists.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Tests;

public sealed class CouchChoiceTests
{
    [Fact]
    public void AChosenHeroWearsTheChoosersBadgeOnBothTeamsListsUntilItIsGivenBack()
    {
        using var game = TestGame.OnTheCouch(pads: 0);
        var screen = Scenes.Find<CoopCharacterSelectScreen>()!;
        game.Press(Key.J);
        var hero = (HeroType)screen.Players[0].SelectedHeroIdx;
        // Marks gives one entry for each list, so two equal pairs mean both show the badge and
        // fade the portrait to a quarter.
        Assert.Equal([("P1", 0.25f), ("P1", 0.25f)], Marks(screen, hero));
        Assert.Equal([0, 1], screen.m_team1Buttons.Concat(screen.m_team2Buttons)
            .Where(option => option.SelectedImage.Node.Active).Select(option => option.TeamIndex));

        game.Press(Key.Space);
        Assert.Equal([(null, 1f), (null, 1f)], Marks(screen, hero));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// The badge counts as null while its node is inactive, whatever text it still holds.
    /// </summary>
    private static IEnumerable<(string? Badge, float Alpha)> Marks(CoopCharacterSelectScreen screen, HeroType hero) =>
        screen.m_team1Buttons.Concat(screen.m_team2Buttons).Where(option => option.HeroType == hero).Select(option =>
            (option.SelectedImage.Node.Active ? option.SelectedImage.m_text.Value : null, option.m_CharacterImage.Color.A));
}
