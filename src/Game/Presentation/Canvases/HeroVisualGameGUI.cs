/*
 * Turns the state of one hero into what is shown over its head. SetHealth is the main way in: it
 * rebuilds the section ticks when the maximum has changed, moves the bar at once and the bar
 * behind it later, and launches a number when health has changed. The remaining setters each
 * switch or colour one part and do not depend on one another. The maximum and the running skill
 * tween are kept between calls, so that neither is built twice.
 */
using Quantum;

namespace Vorlan.Zelvo;

/// <summary>The health bar over a hero, with its skill icons and the numbers that jump out of it.</summary>
public sealed class HeroVisualGameGUI : HeroVisualCanvasElement
{
    public required Graphic m_healthBar;

    /// <summary>Lies behind the bar and follows it after the delay, so that what was just lost shows.</summary>
    public required Graphic m_previousHealth;

    public float m_prevHealthDelay = 0.75f;

    /// <summary>The row that the section ticks share out among them.</summary>
    public required Widget m_hpSectionParent;

    public required Template<Widget> m_hpSectionHalfPrefab;
    public required Template<Widget> m_hpSectionFullPrefab;
    public float m_healthSectionIncrement = 50;
    public required Node m_skillReadyIcon;
    public required Node m_skillActiveIcon;
    public required Graphic m_skillActiveIconFill;
    public required Graphic m_teamColour;

    /// <summary>Shown over the local player's own hero.</summary>
    public required Node m_playerMark;

    public required Template<HeroVisualHealthAdjustmentCanvas> m_HealthAdjustmentPrefab;
    public required PlayerColourProfiles m_playerColourProfiles;

    /// <summary>Left out, health that is gained looks like the last hit taken.</summary>
    public DamageTextColourData? m_healTextColourData;

    private readonly List<Widget> m_hpSections = [];
    private float m_maxHealth;
    private Tween? m_skillTimer;

    public void SetHealth(float health, float maxHealth, float healthAdjustment, DamageType damageType)
    {
        SetHealthBarMaxHealth(maxHealth);
        // The share is captured by the delayed step below, so each call later sets the bar behind
        // to the value of its own hit, not to the newest one.
        var share = m_healthBar.FillAmount = health / maxHealth;
        if (Node.IsActiveInScene)
            Tween.Delay(this, m_prevHealthDelay).Then(() => m_previousHealth.FillAmount = share);
        if (healthAdjustment != 0)
            ShowHealthAdjustment(healthAdjustment, damageType);
    }

    public void SetHealthBarMaxHealth(float maxHealth)
    {
        // Ticks are destroyed and made anew below, so an unchanged maximum leaves them alone. The
        // stored maximum starts at 0, so the first real value builds them.
        if (Maths.Approximately(maxHealth, m_maxHealth))
            return;

        m_hpSections.ForEach(section => section.Destroy());
        m_hpSections.Clear();
        m_maxHealth = maxHealth;
        // The cast drops the remainder: 230 health at an increment of 50 gives 4 ticks, and index
        // 4 / 2 - 1 = 1 gets the full one. With a single tick the index is -1, and no tick is
        // full.
        var count = (int)(maxHealth / m_healthSectionIncrement);
        for (var i = 0; i < count; i++)
            m_hpSections.Add((i == count / 2 - 1 ? m_hpSectionFullPrefab : m_hpSectionHalfPrefab).Instantiate(m_hpSectionParent));
    }

    /// <summary>
    /// Clamped first, so that a timer that has run slightly below 0 still counts as ready.
    /// </summary>
    public void SetAbilityCooldown(float cooldownTimer) => m_skillReadyIcon.Active = Maths.Approximately(MathF.Max(cooldownTimer, 0), 0);

    public void SetActiveAbilityTimer(float duration, bool active)
    {
        m_skillActiveIcon.Active = active;
        // The old tween goes first, or two would write the same fill when the skill is activated
        // again early.
        m_skillTimer?.Stop();
        if (!active)
            return;

        m_skillActiveIconFill.FillAmount = 0;
        m_skillTimer = Tween.Play(this, duration, fill => m_skillActiveIconFill.FillAmount = fill, Ease.Linear);
    }

    public void ShowPlayerMark(bool show) => m_playerMark.Active = show;

    public void SetTeamColour(Color colour) => m_teamColour.Color = colour;

    public void SetHealthbarColour(Color colour, Color damageColour) =>
        (m_healthBar.Color, m_previousHealth.Color) = (colour, damageColour);

    public void ShowHealthAdjustment(float healthAdjustment, DamageType damageType)
    {
        // A positive amount is a gain. Losses, and gains without a heal look, take the row of
        // their damage type.
        var look = healthAdjustment > 0 && m_healTextColourData is { } healing ? healing : LookOf(damageType);
        m_HealthAdjustmentPrefab.Instantiate(Node)
            .SetHealthColor(look.TextColour)
            .SetOutlineColor(look.OutlineColour)
            .SetChangeAmount(healthAdjustment)
            .SetHealthSize(look.Size > 0 ? look.Size : 1);
    }

    private DamageTextColourData LookOf(DamageType damageType) => m_playerColourProfiles.DamageTextColourData
        .FirstOrDefault(look => look.DamageType == damageType, new DamageTextColourData(damageType, Color.White, Color.Black, 1));
}
