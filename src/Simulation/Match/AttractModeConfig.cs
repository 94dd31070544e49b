namespace Quantum.Zelvo;

/// <summary>How long an unattended game lingers on its screens.</summary>
public sealed class AttractModeConfig : Asset
{
    public FP HeroSelectWaitSeconds = 10;
    public FP MatchEndWaitSeconds = 5;
}
