using System.Text;

namespace Vorlan.Engine;

/// <summary>Writes by temporary file and rename: whenever the process dies, the file is either the old one or the new one.</summary>
public static class AtomicFile
{
    private const UnixFileMode OWNERS_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <param name="isOwnersOnly">Whether the file holds a secret, which no other user of the machine may read.</param>
    public static void WriteText(string path, string text, bool isOwnersOnly = false) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), isOwnersOnly);

    /// <inheritdoc cref="WriteText"/>
    public static void WriteBytes(string path, byte[] bytes, bool isOwnersOnly = false) =>
        Write(path, stream => stream.Write(bytes), isOwnersOnly);

    /// <summary>Creates missing folders.</summary>
    /// <inheritdoc cref="WriteText"/>
    public static void Write(string path, Action<Stream> write, bool isOwnersOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (isOwnersOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = OWNERS_ONLY;
        try
        {
            using (var stream = new FileStream(temporary, options))
                write(stream);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Takes from every other user of the machine what they may do with a file that holds a secret; an older game left it open.</summary>
    public static void KeepToOwner(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & ~(OWNERS_ONLY | UnixFileMode.UserExecute)) != 0)
            File.SetUnixFileMode(path, OWNERS_ONLY);
    }
}
