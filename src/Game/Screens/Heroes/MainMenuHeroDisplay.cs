using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One of the player's two heroes, standing in the main scene for the camera to frame.</summary>
public sealed class MainMenuHeroDisplay : Component
{
    private const float FOCUS_RADIUS_FACTOR = 1.5f;

    public required ConfigurationHeroType m_configurationHeroType;
    public required HeroVisual m_heroVisual;

    /// <summary>The point of the figure that the camera keeps in view.</summary>
    public required Node m_framedPoint;

    private HeroType m_currentHero;

    public enum ConfigurationHeroType
    {
        Main,
        Secondary,
    }

    public ConfigurationHeroType ConfigHeroType => m_configurationHeroType;

    private static TargetGroup? Framed => MainMenuCamera.Instance?.TargetGroup;

    private HeroVisualData? CurrentData => Client.Instance?.Settings.HeroVisualDatabase.GetHeroVisualData(m_currentHero);

    public static MainMenuHeroDisplay? Find(ConfigurationHeroType slot) =>
        Scenes.FindAll<MainMenuHeroDisplay>(includeInactive: true).FirstOrDefault(display => display.ConfigHeroType == slot);

    /// <param name="isReset">Puts the figure back in view without building it again.</param>
    public void SetHero(HeroType heroType, bool isReset)
    {
        m_currentHero = heroType;
        if (!isReset)
            m_heroVisual.SetHero(heroType);
        Reveal();
        if (CurrentData is { } hero)
            Framed?.Add(m_framedPoint, hero.CharacterWeight, hero.CharacterRadius);
        MainMenuCamera.Instance?.SetCamera(Framed?.Members.Count > 0 ? MainMenuCamera.CameraType.Player : MainMenuCamera.CameraType.Start);
        m_heroVisual.SetHealthbarColour(Color.Black, Color.Black);
        m_heroVisual.SetOutlineColor();
    }

    public void ResetHero() => SetHero(m_currentHero, isReset: true);

    public void FocusHero()
    {
        Reveal();
        if (CurrentData is { } hero)
            Framed?.Add(m_framedPoint, weight: 1, hero.CharacterRadius * FOCUS_RADIUS_FACTOR);
    }

    public void HideMember()
    {
        Framed?.Remove(m_framedPoint);
        m_heroVisual.Node.Active = false;
    }

    /// <summary>Has the hero show off its main ability.</summary>
    public void Flourish() => m_heroVisual.Character?.Animator?.SetTrigger(HeroVisual.AnimatorUniforms.AbilityCast);

    private void Reveal()
    {
        Framed?.Remove(m_framedPoint);
        m_heroVisual.Node.Active = true;
    }
}
