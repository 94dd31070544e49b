using System.Buffers;

namespace Vorlan.Lockstep;

/// <summary>
/// The input sets of a match, one after another. A tick is a byte with a bit for each slot whose input changed, those inputs, and,
/// if the byte's top bit is set, the same again for commands. Each input or command is preceded by its length.
/// </summary>
internal sealed class InputHistory
{
    private const byte HAS_COMMANDS = 0x80;

    private readonly ArrayBufferWriter<byte> m_bytes = new(4096);
    private readonly InputSet m_last = new();

    public int LastTick => m_last.Tick;

    public ReadOnlySpan<byte> Bytes => m_bytes.WrittenSpan;

    public static InputHistory Parse(byte[] bytes)
    {
        var history = new InputHistory();
        var reader = new Reader(bytes);
        while (reader.Next() is { } set)
            history.Append(set);
        return history;
    }

    public void Append(InputSet set)
    {
        var (changed, commanding) = (0, 0);
        for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
        {
            changed |= set.Input(slot).SequenceEqual(m_last.Input(slot)) ? 0 : 1 << slot;
            commanding |= set.Command(slot).IsEmpty ? 0 : 1 << slot;
        }

        Write(commanding == 0 ? changed : changed | HAS_COMMANDS);
        for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
            WriteIf(changed, slot, set.Input(slot));
        if (commanding != 0)
            Write(commanding);
        for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
            WriteIf(commanding, slot, set.Command(slot));
        m_last.Continue(set, LastTick + 1);
    }

    private void Write(int value) => m_bytes.Write([(byte)value]);

    private void WriteIf(int slots, int slot, ReadOnlySpan<byte> entry)
    {
        if ((slots >> slot & 1) == 0)
            return;
        Write(entry.Length);
        m_bytes.Write(entry);
    }

    /// <summary>Hands out the ticks in order, all in the same set.</summary>
    public sealed class Reader(byte[] bytes)
    {
        private readonly InputSet m_set = new();
        private int m_position;

        public InputSet? Next()
        {
            if (m_position == bytes.Length)
                return null;

            m_set.Continue(m_set, m_set.Tick + 1);
            var changed = Take(1)[0];
            for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
            {
                if ((changed >> slot & 1) != 0)
                    m_set.SetInput(slot, Take(Take(1)[0]));
            }
            var commanding = (changed & HAS_COMMANDS) != 0 ? Take(1)[0] : 0;
            for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
            {
                if ((commanding >> slot & 1) != 0)
                    m_set.SetCommand(slot, Take(Take(1)[0]));
            }
            return m_set;
        }

        private ReadOnlySpan<byte> Take(int count)
        {
            if (count > bytes.Length - m_position)
                throw new MalformedDataException("The recorded input ends in the middle of a tick.");
            m_position += count;
            return bytes.AsSpan(m_position - count, count);
        }
    }
}
