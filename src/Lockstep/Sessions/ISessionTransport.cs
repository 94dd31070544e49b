namespace Vorlan.Lockstep;

/// <summary>
/// A networked session's line to the relay. The relay knows no rules: it keeps the clock, confirms one <see cref="InputSet"/> a tick
/// from tick 1 on, and compares checksums. Spans are good only during the call.
/// </summary>
public interface ISessionTransport
{
    /// <summary>False once the relay is gone for good.</summary>
    bool IsConnected { get; }

    TimeSpan RoundTrip { get; }

    /// <summary>The first tick for which the relay has seen checksums differ, or 0.</summary>
    int DisputedTick { get; }

    /// <summary>May be lost or come late, and the relay then repeats the slot's last input. A slot is empty until its first.</summary>
    void SendInput(PlayerRef player, int tick, ReadOnlySpan<byte> input);

    /// <summary>Reliable and in order. The relay confirms a slot's commands one a tick, none before the tick it asks for.</summary>
    void SendCommand(PlayerRef player, int tick, ReadOnlySpan<byte> command);

    void SendChecksum(int tick, ulong checksum);

    /// <summary>Fills in a confirmed set that has arrived. Every tick must arrive; order and repeats do not matter.</summary>
    bool TryReceive(InputSet set);
}
