using Quantum;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>Colours the rim of a lingering area by whose it is. On the couch, where both teams look on, the first is the ally.</summary>
public sealed class AreaRimViewComponent : EntityViewComponent
{
    public required DecalTinter m_rim;
    public required TelegraphViewComponent.TelegraphColours m_colours;

    public override void OnActivate(Frame frame)
    {
        var localTeam = (Client.Instance?.GetCurrentState() as MatchState)?.SimVisual?.GetLocalTeamIndex() ?? 0;
        m_rim.SetTintColour(frame.Get<EffectArea>(EntityRef).TeamIndex == localTeam ? m_colours.AllyColour : m_colours.EnemyColour);
    }
}
