namespace Quantum;

/// <summary>The sender has loaded the arena.</summary>
public sealed class CommandPlayerLoaded : Command
{
    public int InstanceId;

    public override void Serialize(BitStream stream) => stream.Serialize(ref InstanceId);
}
