using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>What is drawn on the floor around a hero: its side, its reach, and whether it is being aimed at.</summary>
public sealed class HeroIndicators : Component
{
    public required FXDecal m_autoAttackRing;
    public required FXDecal m_targetingRing;
    public required HeroTargetingRing m_targetMarker;
    public required DecalTinter m_teamRing;

    /// <summary>Lies on the team ring of the local player's own hero.</summary>
    public required Node m_playerRing;

    private bool m_areGizmosActive = true;
    private bool m_wantsAutoAttackRing;

    public void OnInit(Node target, float size)
    {
        m_targetingRing.OnInit(target, size);
        m_autoAttackRing.OnInit(target);
        m_wantsAutoAttackRing = false;
        Restore();
    }

    public void OnDeInit() => m_targetingRing.OnDeInit();

    /// <summary>Hides everything, and keeps it hidden until <see cref="Restore"/>.</summary>
    public void StopAll()
    {
        ShowTargetingRing(false);
        ShowTargetingMarker(false);
        m_autoAttackRing.SetActive(false);
        m_autoAttackRing.SetEnabled(false);
        EnableGizmos(false);
        m_teamRing.Node.Active = false;
    }

    /// <summary>As a round begins: on its team's ring, and nobody's target.</summary>
    public void Restore()
    {
        ShowTargetingRing(false);
        ShowTargetingMarker(false);
        m_autoAttackRing.SetEnabled(true);
        m_autoAttackRing.SetActive(m_wantsAutoAttackRing);
        EnableGizmos(m_areGizmosActive);
        m_teamRing.Node.Active = true;
    }

    public void SetTargetingGizmosActive(bool active)
    {
        m_areGizmosActive = active;
        EnableGizmos(active);
    }

    public void ShowAutoAttackRing(bool show, float size)
    {
        m_wantsAutoAttackRing = show;
        m_autoAttackRing.SetActive(show);
        m_autoAttackRing.SetSize(size);
    }

    public void ShowTargetingRing(bool show) => m_targetingRing.SetActive(show);

    public void ShowTargetingMarker(bool show) => m_targetMarker.SetActive(show);

    public void ShowPlayerRing(bool show) => m_playerRing.Active = show;

    public void SetColour(Color colour) => m_teamRing.SetTintColour(colour);

    private void EnableGizmos(bool enabled)
    {
        m_targetingRing.SetEnabled(enabled);
        m_targetMarker.SetEnabled(enabled);
    }
}
