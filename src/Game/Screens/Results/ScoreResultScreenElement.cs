namespace Vorlan.Zelvo;

/// <summary>One row of the <see cref="ScoreResultScreen"/>.</summary>
public sealed class ScoreResultScreenElement : Component
{
    public required Text m_scoreText;
    public required Node m_parentObject;
    public required Widget m_canvasGroup;

    public Text ScoreText => m_scoreText;

    public Node ParentObject => m_parentObject;

    public void Enable(int score) => Enable($"{score:N0}");

    public void Enable(string text) => (m_canvasGroup.Alpha, m_parentObject.Active, m_scoreText.Value) = (1, true, text);

    /// <summary>Unless it is deactivated, the row keeps its place unseen.</summary>
    public void Disable(bool deactivate)
    {
        if (deactivate)
            m_parentObject.Active = false;
        m_canvasGroup.Alpha = 0;
    }
}
