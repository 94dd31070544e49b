namespace Vorlan.Lockstep;

/// <summary>How a <see cref="CharacterController"/> answers its input.</summary>
public sealed class CharacterControllerSettings : Asset
{
    /// <summary>Units a second at full input.</summary>
    public FP Speed = 9;

    /// <summary>Units a second gained, or lost, in a second. The default gives full speed, or a full stop, in four ticks.</summary>
    public FP Acceleration = 160;

    /// <summary>The share of its dynamic velocity that the controller loses in a second.</summary>
    public FP DynamicDrag = 24;

    public override void Check(AssetCheck check)
    {
        check.That(Speed > 0, nameof(Speed), "must be above 0");
        check.That(Acceleration > 0, nameof(Acceleration), "must be above 0");
        check.That(DynamicDrag > 0, nameof(DynamicDrag), "must be above 0");
    }
}
