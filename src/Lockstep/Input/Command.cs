namespace Vorlan.Lockstep;

/// <summary>A one-off request of a player. It always passes through the wire form, so only what is serialised arrives.</summary>
public abstract class Command
{
    /// <summary>Writes or reads the payload, as the stream says. There is none unless overridden.</summary>
    public virtual void Serialize(BitStream stream)
    {
    }
}
