using System.Text;

namespace Quantum.Vorlan.Debug;

/// <summary>Lists the frame heap on every tick, from when a debugging tool attaches a file until the game ends.</summary>
public sealed class DebugHeapStateSystem : GameSystem, ISignalOnGameEnd
{
    private readonly FramePrinter m_printer = new();

    /// <summary>The system closes it.</summary>
    public Stream? DumpFile { get; set; }

    public static void Print(Frame frame, FramePrinter printer) => printer.AddHeap(frame);

    public override void Update(Frame frame)
    {
        if (DumpFile is null)
            return;
        m_printer.Reset();
        m_printer.AddLine($"Frame [{frame.Number:000000}] type [{(frame.IsVerified ? "verified" : "predicted")}]");
        Print(frame, m_printer);
        m_printer.AddLine();
        DumpFile.Write(Encoding.UTF8.GetBytes(m_printer.ToString()));
    }

    public void OnGameEnd(Frame frame, int winningTeam, QBoolean isSurrender) => CloseFile();

    public override void OnDisabled(Frame frame) => CloseFile();

    private void CloseFile()
    {
        DumpFile?.Dispose();
        DumpFile = null;
    }
}
