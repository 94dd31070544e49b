using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// When each new picture of one window reaches the display, as the display server tells it: a frame counts as seen then, however
/// the window drew it. The window is found by its title on the virtual display.
/// </summary>
internal sealed class ShownPictures : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string DAMAGE = "libXdamage.so.1";

    /// <summary>One picture may arrive in several pieces; pieces closer than this in time are one picture.</summary>
    private static readonly TimeSpan s_pieces = TimeSpan.FromMilliseconds(4);

    private readonly nint m_display;
    private readonly Thread m_thread;
    private readonly List<long> m_arrivals = [];
    private readonly int m_damageEvent;
    private volatile bool m_isStopping;

    public ShownPictures(string display, nint window)
    {
        const int REPORT_EVERY_RECTANGLE = 0;
        m_display = XOpenDisplay(display);
        if (m_display == 0 || !XDamageQueryExtension(m_display, out m_damageEvent, out _))
            throw new InvalidOperationException($"The display {display} tells of no changes to its windows");

        // The server tells of the whole window as it starts to watch it, which is no new picture.
        XDamageCreate(m_display, window, REPORT_EVERY_RECTANGLE);
        XSync(m_display, discard: true);
        m_thread = new Thread(Watch) { Name = "Shown pictures", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>The time stamp of each picture that has arrived so far, in order.</summary>
    public List<long> Arrivals()
    {
        lock (m_arrivals)
        {
            var pictures = new List<long>();
            foreach (var arrival in m_arrivals)
            {
                if (pictures.Count == 0 || Stopwatch.GetElapsedTime(pictures[^1], arrival) > s_pieces)
                    pictures.Add(arrival);
            }

            return pictures;
        }
    }

    public void Dispose()
    {
        m_isStopping = true;
        m_thread.Join();
        XCloseDisplay(m_display);
    }

    // The thread sleeps on the server's connection, and so takes no time from the frames that it watches.
    private void Watch()
    {
        const short READABLE = 1;
        var events = new byte[192];
        var connection = new PollFd { Descriptor = XConnectionNumber(m_display), Events = READABLE };
        while (!m_isStopping)
        {
            while (XPending(m_display) > 0)
            {
                XNextEvent(m_display, events);
                if (BitConverter.ToInt32(events) == m_damageEvent)
                {
                    var now = Stopwatch.GetTimestamp();
                    lock (m_arrivals)
                        m_arrivals.Add(now);
                }
            }

            Poll(ref connection, 1, timeoutMs: 100);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "poll")]
    private static extern int Poll(ref PollFd descriptors, nuint count, int timeoutMs);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern int XConnectionNumber(nint display);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, byte[] happened);

    [DllImport(X11)]
    private static extern int XSync(nint display, bool discard);

    [DllImport(DAMAGE)]
    private static extern bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(DAMAGE)]
    private static extern nint XDamageCreate(nint display, nint drawable, int level);
}
