using System.Runtime.InteropServices;

namespace Vorlan.Zelvo.Tool;

/// <summary>Turns Ctrl+C or a termination into a request to wind up. A second signal ends the process at once.</summary>
internal sealed class Interruption : IDisposable
{
    private readonly CancellationTokenSource m_source = new();
    private readonly PosixSignalRegistration[] m_signals;

    public Interruption() => m_signals =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Request), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request)];

    public CancellationToken Token => m_source.Token;

    public void Dispose()
    {
        Array.ForEach(m_signals, signal => signal.Dispose());
        m_source.Dispose();
    }

    private void Request(PosixSignalContext signal)
    {
        signal.Cancel = !m_source.IsCancellationRequested;
        m_source.Cancel();
    }
}
