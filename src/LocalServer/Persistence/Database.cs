using Microsoft.Data.Sqlite;

namespace Vorlan.LocalServer;

/// <summary>
/// The one SQLite file. Every statement runs inside <see cref="Transact{T}"/>, one transaction at a time; arguments are $1, $2 and so on.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection m_connection;
    private readonly TimeProvider m_clock;
    private readonly SemaphoreSlim m_turn = new(1);
    private readonly Dictionary<string, SqliteCommand> m_prepared = [];

    public Database(string? folder, TimeProvider clock)
    {
        m_clock = clock;
        var source = folder == null ? ":memory:" : Path.Combine(CreatePrivateFolder(folder), "server.db");
        m_connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            m_connection.Open();
            Execute(Schema.SCRIPT);
        }
        catch (SqliteException)
        {
            m_connection.Dispose();
            throw;
        }
    }

    /// <summary>Whole seconds since the Unix epoch, the unit of every stored time.</summary>
    public long Now => m_clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Commits what the work did, or nothing of it when it throws.</summary>
    public async Task<T> Transact<T>(Func<T> work)
    {
        await m_turn.WaitAsync();
        try
        {
            Execute("BEGIN IMMEDIATE");
            var result = work();
            Execute("COMMIT");
            return result;
        }
        catch when (IsInTransaction)
        {
            Execute("ROLLBACK");
            throw;
        }
        finally
        {
            m_turn.Release();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Bind(sql, arguments).ExecuteNonQuery();

    public long? Number(string sql, params ReadOnlySpan<object?> arguments) => Bind(sql, arguments).ExecuteScalar() as long?;

    public string? Text(string sql, params ReadOnlySpan<object?> arguments) => Bind(sql, arguments).ExecuteScalar() as string;

    public T? First<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments) where T : class =>
        All(sql, read, arguments).FirstOrDefault();

    public List<T> All<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Bind(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        m_turn.Wait();
        m_connection.Dispose();
        m_turn.Release();
    }

    private bool IsInTransaction => m_connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0;

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!m_prepared.TryGetValue(sql, out var command))
        {
            m_prepared[sql] = command = new SqliteCommand(sql, m_connection);
            for (var i = 1; i <= arguments.Length; i++)
                command.Parameters.AddWithValue($"${i}", null);
        }

        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }

    // The file holds the secret that signs every token.
    private static string CreatePrivateFolder(string folder) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(folder).FullName
        : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
}
