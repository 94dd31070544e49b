namespace Vorlan.Zelvo;

/// <summary>Our running score, over a bar that is full when we are level with the opponents or ahead.</summary>
public sealed class PlayGameHUDScoreDisplay : UIObject
{
    public required Text m_ourScoreText;
    public required Graphic m_ourScoreBarImage;

    private int m_ourScore;
    private int m_opponentScore;

    public void AddScore(int score, bool ourTeam)
    {
        if (ourTeam)
            m_ourScore += score;
        else
            m_opponentScore += score;
        Redraw();
    }

    public void Redraw() => UpdateScore(m_ourScore, m_opponentScore);

    public void UpdateScore(int ourScore, int opponentScore)
    {
        m_ourScoreText.Value = $"{ourScore:N0}";
        m_ourScoreBarImage.FillAmount = (float)ourScore / Math.Max(1, opponentScore);
    }
}
