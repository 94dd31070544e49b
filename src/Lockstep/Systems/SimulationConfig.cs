namespace Vorlan.Lockstep;

/// <summary>The runtime's own settings.</summary>
public sealed class SimulationConfig : Asset
{
    /// <summary>Ticks between the checksums that recordings keep and peers compare.</summary>
    public int ChecksumInterval = Frame.TICK_RATE;

    public FPVector3 Gravity = new(0, -30, 0);

    public override void Check(AssetCheck check) => check.That(ChecksumInterval > 0, nameof(ChecksumInterval), "must be above 0");
}
