using Quantum.Zelvo;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>Shows the local hero's portrait while the main ability is ready, until the hero is knocked out.</summary>
public sealed class PlayGameHUDAbilityNotification : Component
{
    public required Picture m_heroIcon;
    public required Node m_imageParent;
    public required HeroVisualDatabase m_heroVisualDatabase;

    /// <summary>For so many seconds after it is enabled the notification stays as it is.</summary>
    public float m_graceTime = 0.5f;

    private UIMenuPlayGame? m_data;
    private HeroVisual? m_heroVisual;
    private bool m_abilityState = true;
    private double m_enableTime;

    public void Initialize(SimVisual simVisual, UIMenuPlayGame data)
    {
        (m_data, m_heroVisual) = (data, simVisual.GetActiveHeroVisual());
        if (m_heroVisual is not null && m_heroVisualDatabase.GetHeroVisualData((HeroType)m_heroVisual.HeroType) is { } hero)
            m_heroIcon.Sprite = hero.CharacterSelectionSprite;
        else
            Log.Warning("HeroVisualData is null");
    }

    protected override void OnEnable() => m_enableTime = Time.Now;

    protected override void OnUpdate()
    {
        if (Time.Now - m_enableTime < m_graceTime)
            return;

        if (m_heroVisual is { IsDead: true })
        {
            SetShown(false);
            Enabled = false;
        }
        else if (m_data is not null && m_data.Footer.AbilityShort.CooldownFinished != m_abilityState)
        {
            SetShown(!m_abilityState);
        }
    }

    private void SetShown(bool shown) => m_imageParent.Active = m_abilityState = shown;
}
