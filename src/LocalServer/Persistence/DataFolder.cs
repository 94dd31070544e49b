using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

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

    // What an older folder hands over besides its database: the settings that override the standard ones.
    private static readonly string[] s_adoptedSettings = ["server.yaml", "economy.yaml"];

    // The database keeps the key that signs every login, and SQLite gives its log the database's own permissions.
    private static readonly string[] s_secretFiles = [Database.FILE_NAME, $"{Database.FILE_NAME}-wal", $"{Database.FILE_NAME}-shm", SECRET_FILE];

    private readonly FileStream m_lock;

    private DataFolder(string location, FileStream held)
    {
        Location = location;
        m_lock = held;
    }

    public string Location { get; }

    /// <exception cref="ServerStartException">Another server uses the folder.</exception>
    /// <exception cref="IOException">The folder cannot be used; the message says why, such as a full disk.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or a file in it may not be written.</exception>
    /// <exception cref="SqliteException">The older database cannot be read, and nobody is told that it is left behind.</exception>
    /// <param name="adoptFrom">When the folder holds no database yet, it starts with a copy of this folder's.</param>
    /// <param name="onUnreadable">Hears the path of an older database that is too damaged to copy, and is left where it is.</param>
    public static DataFolder Take(string path, string? adoptFrom, Action<string>? onUnreadable = null)
    {
        path = CreatePrivate(path);
        FileStream held;
        try
        {
            held = new FileStream(Path.Combine(path, LOCK_FILE), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new ServerStartException($"Another server keeps its data in {path}.", exception) { IsFolderHeld = true };
        }

        var folder = new DataFolder(path, held);
        try
        {
            folder.Adopt(adoptFrom, onUnreadable);
            folder.KeepSecretsToOwner();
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
        PrivateFile.Write(Path.Combine(Location, SECRET_FILE), Encoding.ASCII.GetBytes(Convert.ToHexString(secret)));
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

    // Of every error that opening the lock file may meet, only a lock held elsewhere says that another server is here: a full disk,
    // a missing right or a folder in the file's place must say what they are.
    private static bool IsHeldElsewhere(IOException exception) => exception.GetType() == typeof(IOException) && exception.HResult == (
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) // ERROR_SHARING_VIOLATION
        : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 // EWOULDBLOCK
        : 11); // EWOULDBLOCK on Linux

    /// <summary>
    /// A folder that the server did not create may let other users of the machine in, and an older server left its files open. An
    /// empty file is a database that SQLite fills, with the permissions that it finds.
    /// </summary>
    private void KeepSecretsToOwner()
    {
        if (OperatingSystem.IsWindows())
            return;

        var database = Path.Combine(Location, Database.FILE_NAME);
        if (!File.Exists(database))
            File.Create(database, 0, FileOptions.None).Dispose();
        foreach (var file in s_secretFiles.Select(name => Path.Combine(Location, name)).Where(File.Exists))
            PrivateFile.Restrict(file);
    }

    private void Adopt(string? older, Action<string>? onUnreadable)
    {
        var (database, olderDatabase) = (Path.Combine(Location, Database.FILE_NAME), older == null ? null : Path.Combine(older, Database.FILE_NAME));
        if (olderDatabase == null || File.Exists(database) || !File.Exists(olderDatabase) || Path.GetFullPath(older!) == Location)
            return;

        foreach (var name in s_adoptedSettings.Where(name => File.Exists(Path.Combine(older!, name))))
            Place(Path.Combine(Location, name), copy => File.Copy(Path.Combine(older!, name), copy, overwrite: true));

        // An older game may still run its server on that database. SQLite's backup reads one committed state of it, with what its
        // log holds, however that server writes meanwhile; a copy of the files one by one could pair a file with a log of another moment.
        try
        {
            Place(database, copy => BackUp(olderDatabase, copy));
        }
        catch (SqliteException exception) when (Database.IsDamage(exception) && onUnreadable != null)
        {
            onUnreadable(olderDatabase);
        }
    }

    /// <summary>The file takes its name only once it is whole, so that a half copy is never taken for one.</summary>
    private static void Place(string path, Action<string> write)
    {
        var copy = $"{path}.adopting";
        write(copy);
        File.Move(copy, path, overwrite: true);
    }

    private static void BackUp(string from, string to)
    {
        // A log without its database, left by an earlier attempt, would be read as the new file's own.
        var final = to[..to.LastIndexOf('.')];
        foreach (var stale in new[] { to, to + "-wal", to + "-shm", final + "-wal", final + "-shm" })
            File.Delete(stale);

        using var source = Open(from, SqliteOpenMode.ReadOnly);
        using var target = Open(to, SqliteOpenMode.ReadWriteCreate);
        source.BackupDatabase(target);
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
