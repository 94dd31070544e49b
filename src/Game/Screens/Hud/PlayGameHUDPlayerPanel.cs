using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>How a picture is drawn, as opposed to what it shows.</summary>
public readonly record struct PictureMaterial(Color Tint, float Saturation)
{
    public static PictureMaterial Plain => new(Color.White, 1);
}

/// <summary>One hero in the header: portrait, name and health, with a second bar that trails behind to show what was just lost.</summary>
public sealed class PlayGameHUDPlayerPanel : UIObject
{
    public required Text m_username;
    public required Picture m_heroImage;
    public required PictureMaterial m_heroDeathMaterial;
    public required Graphic m_healthBar;
    public required Graphic m_damageBar;

    /// <summary>Takes the team's colour, behind the portrait.</summary>
    public required Graphic m_teamBackground;

    public required Node m_ownHeroMark;

    /// <summary>The seconds by which the damage bar trails.</summary>
    public float m_prevHealthDelay = 0.75f;

    public required HeroVisualDatabase m_heroVisualDatabase;
    public required PlayerColourProfiles m_playerColourProfiles;

    private readonly Queue<(double DueAt, float Health)> m_trail = new();
    private HeroVisualData? m_hero;

    public void SetHeroType(HeroType heroType)
    {
        m_hero = m_heroVisualDatabase.GetHeroVisualData(heroType);
        m_heroImage.Sprite = m_hero?.CharacterSelectionSprite;
    }

    /// <summary>A bot has no user name, and goes by its hero's.</summary>
    public void SetUsername(string? username) => m_username.Value = string.IsNullOrEmpty(username) ? m_hero?.HeroName : username;

    public void SetOwnHero(bool isOwnHero) => m_ownHeroMark.Active = isOwnHero;

    public void SetHealthbarState(bool isOurTeam)
    {
        var colours = m_playerColourProfiles.TeamColourData[isOurTeam ? 0 : 1];
        (m_healthBar.Color, m_teamBackground.Color, m_damageBar.Color) =
            (colours.TeamColours, colours.TeamColours, colours.DamageHealthColour);
    }

    public void SetHealthProportion(float proportion)
    {
        var before = m_healthBar.FillAmount;
        m_healthBar.FillAmount = proportion;
        if (IsRunning && m_healthBar.FillAmount != before)
            m_trail.Enqueue((Time.Now + m_prevHealthDelay, proportion));
        (m_heroImage.Tint, m_heroImage.Saturation) =
            Maths.Approximately(m_healthBar.FillAmount, 0) ? m_heroDeathMaterial : PictureMaterial.Plain;
    }

    protected override void OnUpdate()
    {
        while (m_trail.TryPeek(out var change) && change.DueAt <= Time.Now)
            m_damageBar.FillAmount = m_trail.Dequeue().Health;
    }
}
