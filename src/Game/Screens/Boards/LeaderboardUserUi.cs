/*
 * Fills a leaderboard row with text its caller has already formatted, or blanks it so that it only
 * takes up a place. OnInit does not switch back on the text and portraits that InitBlankEntry
 * turns off, so a blanked row has to be replaced rather than filled.
 */
namespace Vorlan.Zelvo;

/// <summary>One row of the leaderboard.</summary>
public sealed class LeaderboardUserUi : Component
{
    public required Picture m_backgroundImage;
    public required Node m_boarderImage;
    public required Text m_rankText;
    public required Text m_usernameText;
    public required Text m_scoreText;
    public required Picture m_mainHeroImage;
    public required Picture m_secondaryHeroImage;

    public void OnInit(
        string rank, string username, string score, Sprite? mainHero, Sprite? secondaryHero, bool showBackground, Sprite? userSprite = null)
    {
        (m_rankText.Value, m_usernameText.Value, m_scoreText.Value) = (rank, username, score);
        (m_mainHeroImage.Sprite, m_secondaryHeroImage.Sprite) = (mainHero, secondaryHero);
        m_backgroundImage.Enabled = m_boarderImage.Active = showBackground;
        // Without a userSprite the picture keeps the sprite it has.
        m_backgroundImage.Sprite = userSprite ?? m_backgroundImage.Sprite;
    }

    public void InitBlankEntry()
    {
        Node[] parts = [m_rankText, m_usernameText, m_mainHeroImage, m_secondaryHeroImage, m_scoreText, m_backgroundImage, m_boarderImage];
        foreach (var part in parts)
            part.Active = false;
    }
}
