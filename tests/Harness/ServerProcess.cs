using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vorlan.Zelvo.Harness;

/// <summary>
/// <c>./tool serve</c> as a process of its own, on loopback. Disposing of it kills it without warning.
/// A project that uses it references Tool, so that the tool is built first.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process m_process;

    /// <param name="settings">What the data folder's server.yaml says, over the game's.</param>
    /// <exception cref="InvalidOperationException">It did not start; the message has its exit code and what it said.</exception>
    public ServerProcess(string dataFolder, int port = 0, string? settings = null)
    {
        if (settings is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "server.yaml"), settings);

        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tool = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tool", configuration, "Tool.dll");
        m_process = Process.Start(new ProcessStartInfo("dotnet", [tool, "serve", "--port", $"{port}", "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        if (m_process.StandardOutput.ReadLine() is not { } greeting)
        {
            var complaint = m_process.StandardError.ReadToEnd();
            m_process.WaitForExit();
            throw new InvalidOperationException($"Exit code {m_process.ExitCode}: {complaint}");
        }

        Port = int.Parse(Regex.Match(greeting, @":(\d+) ").Groups[1].Value);
        RelayKey = Regex.Match(m_process.StandardOutput.ReadLine() ?? "", @"relayKey: (\S+) ").Groups[1].Value;
    }

    public int Port { get; }

    /// <summary>As <c>./tool serve</c> prints it, for the games of a hosted backend.</summary>
    public string RelayKey { get; }

    public TimeSpan ProcessorTime
    {
        get
        {
            m_process.Refresh();
            return m_process.TotalProcessorTime;
        }
    }

    /// <summary>What of the server's memory is resident, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            m_process.Refresh();
            return m_process.WorkingSet64;
        }
    }

    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
    }
}
