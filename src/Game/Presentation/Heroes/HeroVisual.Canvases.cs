/*
 * Pushes the hero's name, main ability, colours, health and cooldown to its canvases. InitCanvas
 * has to come first, since it ties canvases to cameras and sets the count that EnableHealthBars
 * and UpdateCooldown go by. StartGameOnCanvas then stores whose hero this is, and StartNewRound
 * calls it again with those stored values. For a living hero OnUpdateView runs UpdateHealth, which
 * passes on changes alone, and UpdateCooldown.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

// The name, the colours and the health bars.
public sealed partial class HeroVisual
{
    private Color m_assignedTeamColor = Color.Black;
    private int m_camerasAmount;
    private bool m_isLocalPlayer;
    private bool m_isLocalTeam;
    private string m_username = "";

    public string Username { get => m_username; set => m_username = value; }

    /// <summary>
    /// The arms are tried in order, so a hero outside the local team is "Enemy" whatever the first
    /// flag says. The last arm is reached when both flags are true, and falls back to "You" without
    /// a signed-in user.
    /// </summary>
    private string NameOfStranger => (m_isLocalPlayer, m_isLocalTeam) switch
    {
        (_, false) => "Enemy",
        (false, _) => "Ally",
        _ => UserManager.Instance.OrNull() is { IsAuthenticated: true, Username: { } name } ? name : "You",
    };

    public void InitCanvas(CameraController[] cameras)
    {
        // The smaller count bounds the loop: two cameras and one canvas initialise one canvas.
        m_camerasAmount = Math.Min(cameras.Length, m_heroCanvas.Length);
        // A lone camera gets no side; with two, indices 0 and 1 become sides 1 and 2.
        for (var i = 0; i < m_camerasAmount; i++)
            m_heroCanvas[i].Init(this, cameras[i], cameras.Length == 1 ? HeroVisualCanvas.Side.None : (HeroVisualCanvas.Side)(i + 1));
    }

    public void StartGameOnCanvas(bool isLocalTeam, bool isLocalPlayer, string? username)
    {
        (m_isLocalTeam, m_isLocalPlayer, m_username) = (isLocalTeam, isLocalPlayer, username ?? "");
        if (isLocalPlayer)
            SetMainAbility(m_mainAbility);
        m_indicators?.ShowPlayerRing(isLocalPlayer);
        SetPlayerName(m_username.Length > 0 ? m_username : NameOfStranger);
        foreach (var canvas in m_heroCanvas)
        {
            canvas.GameGUI.ShowPlayerMark(isLocalPlayer);
            canvas.StartDisplaying();
        }
    }

    public void SetPlayerName(string name) => Array.ForEach(m_heroCanvas, canvas => canvas.SetPlayerName(name));

    public void SetMainAbility(AssetRef<HeroAbility> ability)
    {
        // An ability without a visual leaves the canvases showing what they had.
        if (m_heroAbilityVisualDatabase.GetAbility(ability) is { } visual)
            Array.ForEach(m_heroCanvas, canvas => canvas.SetMainAbility(visual));
    }

    public void SetTeamColour(Color colour) => Array.ForEach(m_heroCanvas, canvas => canvas.SetTeamColour(colour));

    public void SetHealthbarColour(Color colour, Color damageColour)
    {
        // Kept because SetOutlineColor reads it later; a colour set after that call does not reach
        // the outline until it is called again.
        m_assignedTeamColor = colour;
        m_indicators?.SetColour(colour);
        Array.ForEach(m_heroCanvas, canvas => canvas.SetHealthbarColour(colour, damageColour));
    }

    /// <summary>An outline's width already grows with the window, as the canvases do.</summary>
    public void SetOutlineColor()
    {
        if (Rig?.Node is not { } body)
            return;

        // An outline already on the body is reused, so repeated calls do not stack up components.
        var outline = body.Get<Outline>() ?? new Outline().On(body);
        (outline.Color, outline.Width) = (m_useOverrideOutlineColor ? m_overrideOutlineColor : m_assignedTeamColor, m_outlineSize);
    }

    public void EnableHealthBars(bool enabled)
    {
        foreach (var canvas in m_heroCanvas.AsSpan(0, m_camerasAmount))
            canvas.Node.Active = enabled;
    }

    public void DisableCanvas(bool disabled) => Array.ForEach(m_heroCanvas, canvas => canvas.Node.Active = !disabled);

    /// <summary>Shows or hides the HUD's on-screen controls.</summary>
    public void SetControlVisuals(bool visible) => m_heroCanvas.FirstOrDefault()?.SetControlVisuals(visible);

    private void UpdateHealth(in HeroState hero)
    {
        var health = hero.CurrentHealth.AsFloat;
        if (Maths.Approximately(health, m_currentHealth))
            return;

        // Taken before the old value is overwritten, so damage is negative: 200 falling to 150
        // gives -50.
        var change = health - m_currentHealth;
        m_currentHealth = health;
        foreach (var canvas in m_heroCanvas)
        {
            if (canvas is { IsRunning: true, IsInitialized: true })
                canvas.GameGUI.SetHealth(health, m_maxHealth, change, hero.DamageTypeTaken);
        }
    }

    private void UpdateCooldown()
    {
        if (m_camerasAmount == 0)
            return;

        var remaining = GetAbilityCooldown(m_mainAbility).RemainingTime;
        foreach (var canvas in m_heroCanvas)
            canvas.GameGUI.SetAbilityCooldown(remaining);
    }
}
