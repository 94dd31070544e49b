/*
 * Collects lines in one StringBuilder, which keeps growing until Reset. Dump is the one-shot way
 * in: it makes a printer, calls AddState and returns the text. AddState writes the frame's own
 * fields, then hands every component from ComponentsOf to AddValue, which descends through the
 * layout until it meets a list or something that prints as one value. AddHeap uses the same walk
 * to show how much memory the lists take.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Vorlan.Lockstep;

/// <summary>Writes frames as text, one value to a line, each line naming its owner so that a diff needs no context.</summary>
public sealed class FramePrinter
{
    private readonly StringBuilder m_text = new();

    public static string Dump(Frame frame)
    {
        var printer = new FramePrinter();
        printer.AddState(frame);
        return printer.ToString();
    }

    public void Reset() => m_text.Clear();

    /// <summary>
    /// A fixed line feed keeps the text the same on every platform.
    /// </summary>
    public void AddLine(string line = "") => m_text.Append(line).Append('\n');

    public void AddState(Frame frame)
    {
        AddLine($"Frame = {frame.Number}");
        AddLine($"Random = {Unsafe.BitCast<SeededRandom, ulong>(frame.Random):x16}");
        AddLine($"DisabledSystems = {frame.DisabledSystems:b}");
        AddLine($"PresentPlayers = {frame.PresentPlayers:b}");
        foreach (var (name, layout, address) in ComponentsOf(frame))
            AddValue(frame, name, layout, frame.Heap.Bytes(address, layout.Size));
    }

    /// <summary>Lists the heap's pages, its free blocks by size, and the lists that hold its memory.</summary>
    public void AddHeap(Frame frame)
    {
        AddLine($"Info: {frame.Heap.UsedBytes} bytes");
        AddLine($"Config: blocks in steps of {FrameHeap.UNIT} bytes");
        AddLine("Pages:");
        foreach (var (page, bytes) in frame.Heap.PageUsage().Index())
            AddLine($"Page {page}: {bytes} bytes");
        AddLine("Bins:");
        foreach (var (bytes, count) in frame.Heap.FreeBlocks())
            AddLine($"{bytes}: {count}");
        AddLine("Lists:");
        foreach (var (name, layout, address) in ComponentsOf(frame))
        {
            foreach (var (offset, element) in layout.Lists)
            {
                var list = frame.Heap.At<ListHeader>(frame.ListAt(address, offset));
                // Finds the member that holds the list: the last one starting at or before its
                // offset. With members at 0, 8 and 24, a list at 12 belongs to the one at 8, so a
                // list nested in a struct is shown under the outer field.
                var field = layout.Members.Where(member => member.Offset <= offset).MaxBy(member => member.Offset).Name;
                AddLine($"{name}.{field}: {list.Count} of {list.Capacity} {element.Type.Name}, Offset: {list.Items * FrameHeap.UNIT}");
            }
        }
    }

    public override string ToString() => m_text.ToString();

    private static IEnumerable<(string Name, DataLayout Layout, ushort Address)> ComponentsOf(Frame frame)
    {
        for (var row = 0; row < frame.Entities.Rows; row++)
        {
            // Row 0 carries the singletons and has no entity to name.
            var owner = row == 0 ? "Singleton" : frame.Entities.EntityAt(row).ToString();
            // The ids go into an array because a span cannot live across a yield return.
            foreach (var id in frame.TypesOf(row, new byte[ComponentType.MAX_COUNT]).ToArray())
            {
                var layout = ComponentType.WithId(id).Layout;
                // Cuts the arity mark off a generic type's name, so PlayerInputs`1 becomes
                // PlayerInputs.
                yield return ($"{owner} {layout.Type.Name.Split('`')[0]}", layout, frame.Entities.Address(row, id));
            }
        }
    }

    /// <summary>
    /// True for a type without members or one with a handwritten ToString, such as FrameTimer. The
    /// ToString that a record gets by itself is marked as compiler generated, so such a record is
    /// opened member by member instead.
    /// </summary>
    private static bool PrintsItself(DataLayout layout) =>
        layout.Members.Length == 0
        || layout.Type.GetMethod(nameof(ToString), []) is { } method
        && method.DeclaringType == layout.Type
        && !method.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    private void AddValue(Frame frame, string path, DataLayout layout, Span<byte> bytes)
    {
        // Lists come first, since the bytes of a handle are merely the address of its header,
        // which has to be followed to reach the items.
        if (layout.Element is { } element)
            AddList(frame, path, element, frame.Heap.At<ListHeader>(BitConverter.ToUInt16(bytes)));
        else if (PrintsItself(layout))
            AddLine(layout.Values.Length == 0 ? path : $"{path} = {RuntimeHelpers.Box(ref bytes[0], layout.Type.TypeHandle)}");
        else
        {
            // Member offsets count from the start of their parent, so the bytes are sliced at each
            // level. Names that begin with a bracket join without a dot, giving path[0] rather
            // than path.[0].
            foreach (var (name, offset, member) in layout.Members)
                AddValue(frame, name[0] == '[' ? path + name : $"{path}.{name}", member, bytes[offset..]);
        }
    }

    private void AddList(Frame frame, string path, DataLayout element, ListHeader list)
    {
        // Written even for an empty list, which would otherwise leave no trace in the text.
        AddLine($"{path}.Count = {list.Count}");
        var items = frame.Heap.Bytes(list.Items, list.Count * element.Size);
        for (var index = 0; index < list.Count; index++)
            AddValue(frame, $"{path}[{index}]", element, items[(index * element.Size)..]);
    }
}
