namespace Vorlan.Zelvo;

/// <summary>The name plate that a hero wears for the first seconds of a match.</summary>
public sealed class HeroVisualIdentifierDisplay : HeroVisualCanvasElement
{
    private const float PlayerPipDisplayTime = 4;

    public required Text m_playerNameText;

    /// <summary>Points from the name down to the hero, in the name's colour.</summary>
    public Graphic? m_pip;

    private Action? m_onCompleteAction;
    private float m_pipDisplayCounter;
    private bool m_hasPlayerInfoSet;

    public bool HasPlayerInfoSet => m_hasPlayerInfoSet;

    public void SetPlayerName(string name) => (m_playerNameText.Value, m_hasPlayerInfoSet) = (name, true);

    public void SetPlayerColour(Color colour)
    {
        m_playerNameText.Color = colour;
        m_pip?.Color = colour;
    }

    public void PlayPlayerIdentifier(Action onComplete) => (m_pipDisplayCounter, m_onCompleteAction) = (0, onComplete);

    public override void OnUpdate(float deltaTime)
    {
        if (m_pipDisplayCounter >= PlayerPipDisplayTime)
            return;

        m_pipDisplayCounter += deltaTime;
        if (m_pipDisplayCounter >= PlayerPipDisplayTime)
            m_onCompleteAction?.Invoke();
    }
}
