/*
 * Turns local input and commands into bytes, and applies the bytes of a whole InputSet to a frame.
 * PollInput and Encode write; Apply reads, slot by slot, through ApplyInput and Decode. They share
 * one stream and one buffer, so calls must not overlap, and each use starts with BeginWriting or
 * BeginReading.
 */
namespace Vorlan.Lockstep;

/// <summary>Moves one session's input and commands to and from their wire form.</summary>
internal sealed class InputCodec(Ruleset rules)
{
    private readonly BitStream m_stream = new();
    private readonly byte[] m_buffer = new byte[InputSet.MAX_BYTES * sizeof(long)];

    /// <summary>The result is good until the next call.</summary>
    public ReadOnlySpan<byte> PollInput(Delegate? source, int localSlot)
    {
        m_stream.BeginWriting();
        rules.WriteInput(source, localSlot, m_stream);
        // The span lies in the shared buffer, which Apply also overwrites when it unpacks input.
        return m_buffer.AsSpan(0, WordPacking.Pack(m_stream.Written, m_buffer));
    }

    public byte[] Encode(Command command)
    {
        // A command's place in rules.Commands is its number on the wire, so peers need the same
        // order.
        var index = Array.IndexOf(rules.Commands, command.GetType());
        if (index < 0)
            throw new ArgumentException($"{command.GetType().Name} is not one of the game's commands.", nameof(command));

        var kind = (byte)index;
        m_stream.BeginWriting();
        m_stream.Serialize(ref kind);
        command.Serialize(m_stream);
        return m_stream.Written.ToArray();
    }

    /// <summary>What a peer has garbled counts as not sent. Every peer judges alike, so the match goes on in step.</summary>
    public void Apply(InputSet set, Frame frame)
    {
        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            // Caught per slot, so the other slots are still applied. Garbled input also skips that
            // slot's command, while a garbled command leaves the input before it in force.
            try
            {
                ApplyInput(set.Input(slot), frame, slot);
                frame.SetPlayerCommand(slot, Decode(set.Command(slot)));
            }
            catch (MalformedDataException error)
            {
                frame.Log.Warning($"Ignored what slot [{slot}] sent for tick [{set.Tick}]: {error.Message}");
            }
        }
    }

    private void ApplyInput(ReadOnlySpan<byte> packed, Frame frame, PlayerRef player)
    {
        // No bytes means that nobody plays in the slot. Its old input stays in the frame, but
        // GetInput checks HasPlayer first and returns zeroes.
        if (packed.IsEmpty)
        {
            frame.RemovePlayer(player);
            return;
        }
        m_stream.BeginReading(m_buffer.AsSpan(0, WordPacking.Unpack(packed, m_buffer)));
        rules.ReadInput(m_stream, frame, player);
    }

    private Command? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;
        // The first byte is the command's number and the rest its payload: with 3 commands, 0 to 2
        // pass and 3 is rejected.
        if (bytes[0] >= rules.Commands.Length)
            throw new MalformedDataException($"There is no command number {bytes[0]}.");

        var command = (Command)Activator.CreateInstance(rules.Commands[bytes[0]])!;
        m_stream.BeginReading(bytes[1..]);
        command.Serialize(m_stream);
        return command;
    }
}
