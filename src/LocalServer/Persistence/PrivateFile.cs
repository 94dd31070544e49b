namespace Vorlan.LocalServer;

/// <summary>A file of the server's that only its owner may read or write, such as a secret or a key.</summary>
internal static class PrivateFile
{
    private const UnixFileMode OWNERS_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Whole or not at all, and never readable by others, not even for a moment.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var partial = path + ".new";

        // A file left over keeps its own rights when it is opened again.
        File.Delete(partial);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OWNERS_ONLY;
        using (var file = new FileStream(partial, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(partial, path, overwrite: true);
    }

    /// <summary>Closes to others a file that the server did not make itself, or that an older server left open.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~(OWNERS_ONLY | UnixFileMode.UserExecute)) != 0)
            File.SetUnixFileMode(path, OWNERS_ONLY);
    }
}
