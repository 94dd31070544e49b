using System.Diagnostics;

namespace Vorlan.Testing;

/// <summary>What another program came to.</summary>
public sealed record ChildProcess(int ExitCode, string Output, string Errors)
{
    /// <summary>Waits for its end. What it wrote is trimmed.</summary>
    public static ChildProcess Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var (errors, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        return new(process.ExitCode, output.Trim(), errors.GetAwaiter().GetResult().Trim());
    }
}
