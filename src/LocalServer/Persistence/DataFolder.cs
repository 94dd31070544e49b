using System.Security.Cryptography;

namespace Vorlan.LocalServer;

/// <summary>
/// A server's folder, which one server at a time may use. It tells the game's other windows on which port its server answers,
/// and keeps the secret with which that server proves that it is the one that keeps its data here.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LOCK_FILE = "server.lock";
    private const string PORT_FILE = "server.port";
    private const string SECRET_FILE = "server.secret";

    // What an older folder hands over: the database with its log, and the settings that override the standard ones.
    private static readonly string[] s_adopted = ["server.db", "server.db-wal", "server.yaml", "economy.yaml"];

    private readonly FileStream m_lock;

    private DataFolder(string location, FileStream held)
    {
        Location = location;
        m_lock = held;
    }

    public string Location { get; }

    /// <exception cref="ServerStartException">Another server uses the folder.</exception>
    /// <param name="adoptFrom">When the folder holds no database yet, it starts with a copy of this folder's.</param>
    public static DataFolder Take(string path, string? adoptFrom)
    {
        path = CreatePrivate(path);
        FileStream held;
        try
        {
            held = new FileStream(Path.Combine(path, LOCK_FILE), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception)
        {
            throw new ServerStartException($"Another server keeps its data in {path}.", exception);
        }

        var folder = new DataFolder(path, held);
        try
        {
            folder.Adopt(adoptFrom);
            return folder;
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>The port that the folder's server has announced, whether or not it still runs.</summary>
    public static int? PortOf(string path) =>
        TryRead(path, PORT_FILE) is { } text && int.TryParse(text, out var port) && port is > 0 and <= ushort.MaxValue ? port : null;

    /// <summary>None until a server has used the folder.</summary>
    public static byte[]? SecretOf(string path) =>
        TryRead(path, SECRET_FILE) is { Length: 64 } text && text.All(char.IsAsciiHexDigit) ? Convert.FromHexString(text) : null;

    public static string CreatePrivate(string folder) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(folder).FullName
        : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;

    public byte[] Secret()
    {
        if (SecretOf(Location) is { Length: 32 } secret)
            return secret;
        secret = RandomNumberGenerator.GetBytes(32);
        File.WriteAllText(Path.Combine(Location, SECRET_FILE), Convert.ToHexString(secret));
        return secret;
    }

    public void Announce(int port) => File.WriteAllText(Path.Combine(Location, PORT_FILE), $"{port}");

    public void Dispose()
    {
        File.Delete(Path.Combine(Location, PORT_FILE));
        m_lock.Dispose();
    }

    private static string? TryRead(string folder, string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, name)).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Adopt(string? older)
    {
        if (older == null || File.Exists(Path.Combine(Location, "server.db"))
                          || !File.Exists(Path.Combine(older, "server.db"))
                          || Path.GetFullPath(older) == Location)
            return;

        // The database comes last, under its own name only once it is whole: a half copy is never taken for one.
        foreach (var name in s_adopted.Reverse().Where(name => File.Exists(Path.Combine(older, name))))
        {
            var copy = Path.Combine(Location, $"{name}.adopting");
            File.Copy(Path.Combine(older, name), copy, overwrite: true);
            File.Move(copy, Path.Combine(Location, name), overwrite: true);
        }
    }
}
