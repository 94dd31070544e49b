namespace Vorlan.Zelvo;

/// <summary>A developer's switch for the enemies, which is kept out of the players' sight.</summary>
public sealed class ToggleEnemiesDebug : Component
{
    public required Switch m_toggle;

    protected override void OnCreate() => Node.Active = false;
}
