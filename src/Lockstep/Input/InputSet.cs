namespace Vorlan.Lockstep;

/// <summary>
/// What every slot does on one tick, in wire form. A slot without input bytes is empty; one without command bytes sends no command.
/// </summary>
public sealed class InputSet
{
    /// <summary>The most that one input or one command may take.</summary>
    public const int MAX_BYTES = 255;

    private const int ENTRIES = 2 * PlayerRef.MAX_COUNT;

    private readonly byte[] m_bytes = new byte[ENTRIES * MAX_BYTES];
    private readonly byte[] m_lengths = new byte[ENTRIES];

    public int Tick { get; private set; }

    /// <summary>Empties every slot.</summary>
    public void Reset(int tick)
    {
        Tick = tick;
        Array.Clear(m_lengths);
    }

    /// <summary>Takes over the other set's input, which is held until it changes, and none of its commands.</summary>
    public void Continue(InputSet earlier, int tick)
    {
        Tick = tick;
        for (var slot = 0; slot < PlayerRef.MAX_COUNT; slot++)
        {
            SetInput(slot, earlier.Input(slot));
            SetCommand(slot, []);
        }
    }

    public ReadOnlySpan<byte> Input(int slot) => Entry(2 * slot);

    public ReadOnlySpan<byte> Command(int slot) => Entry(2 * slot + 1);

    public void SetInput(int slot, ReadOnlySpan<byte> input) => SetEntry(2 * slot, input);

    public void SetCommand(int slot, ReadOnlySpan<byte> command) => SetEntry(2 * slot + 1, command);

    private ReadOnlySpan<byte> Entry(int entry) => m_bytes.AsSpan(entry * MAX_BYTES, m_lengths[entry]);

    private void SetEntry(int entry, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(m_bytes.AsSpan(entry * MAX_BYTES, MAX_BYTES));
        m_lengths[entry] = (byte)bytes.Length;
    }
}
