using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vorlan.LocalServer;

/// <summary>
/// The one SQLite file. Once the server is up, statements run only inside <see cref="Transact{T}"/>, on one thread.
/// Their arguments are $1, $2 and so on, and only <see cref="Execute"/> may write.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FILE_NAME = "server.db";
    private const int MAX_BATCH = 32;

    private readonly SqliteConnection m_connection;
    private readonly TimeProvider m_clock;
    private readonly BlockingCollection<Job> m_jobs = [];
    private readonly Thread m_worker;
    private readonly Checkpointer? m_checkpointer;
    private readonly Dictionary<string, SqliteCommand> m_prepared = [];
    private JobState m_jobState;

    public Database(string? folder, TimeProvider clock)
    {
        m_clock = clock;
        var source = folder == null ? ":memory:" : Path.Combine(DataFolder.CreatePrivate(folder), FILE_NAME);
        m_connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            m_connection.Open();

            // Otherwise SQLite compiles a statement anew whenever an argument such as its LIMIT is bound.
            raw.sqlite3_db_config(m_connection.Handle, raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out _);
            RequireIntact();
            Execute(Schema.SCRIPT);
            m_checkpointer = folder == null ? null : new Checkpointer(m_connection.ConnectionString);
        }
        catch (SqliteException)
        {
            m_connection.Dispose();
            throw;
        }

        m_worker = new Thread(Work) { Name = "Database", IsBackground = true };
        m_worker.Start();
    }

    private enum JobState
    {
        None,
        Reading,
        Writing,
    }

    /// <summary>Whole seconds since the Unix epoch, the unit of every stored time.</summary>
    public long Now => m_clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Whether opening failed on what the file holds, rather than on the disk or on another process.</summary>
    public static bool IsDamage(SqliteException exception) =>
        exception.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR;

    /// <summary>Renames the file together with its log, and answers with its new path.</summary>
    public static string SetAside(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    /// <summary>Ends once what the work did is committed. When the work throws, nothing of it is kept.</summary>
    public async Task<T> Transact<T>(Func<T> work)
    {
        var result = default(T);
        var job = new Job(() => result = work());
        m_jobs.Add(job);
        await job.Task;
        return result!;
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        // Most jobs only read, and have nothing to undo.
        if (m_jobState == JobState.Reading)
        {
            Bind("SAVEPOINT job", []).ExecuteNonQuery();
            m_jobState = JobState.Writing;
        }

        return Bind(sql, arguments).ExecuteNonQuery();
    }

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
        m_jobs.CompleteAdding();
        m_worker.Join();
        m_checkpointer?.Dispose();
        m_connection.Dispose();
    }

    // Damage would otherwise show only when a request came upon it, and then at every such request.
    private void RequireIntact()
    {
        if (Text("PRAGMA integrity_check(1)") != "ok")
            throw new SqliteException("the database is damaged.", raw.SQLITE_CORRUPT);
    }

    private void Work()
    {
        var batch = new List<Job>();
        foreach (var first in m_jobs.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MAX_BATCH && m_jobs.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    /// <summary>Jobs that queued up together share one commit, which costs more than any of them.</summary>
    private void Commit(List<Job> batch)
    {
        try
        {
            Execute("BEGIN IMMEDIATE");
            batch.ForEach(Run);
            Execute("COMMIT");
            batch.ForEach(job => job.TrySetResult());
        }
        catch (SqliteException exception)
        {
            batch.ForEach(job => job.TrySetException(exception));

            // After some failures, a full disk among them, SQLite has rolled back by itself.
            if (raw.sqlite3_get_autocommit(m_connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    private void Run(Job job)
    {
        m_jobState = JobState.Reading;
        try
        {
            job.Work();
        }
        catch (Exception exception)
        {
            job.SetException(exception);
        }

        var hasWritten = m_jobState == JobState.Writing;
        m_jobState = JobState.None;
        if (hasWritten)
            Execute(job.Task.IsFaulted ? "ROLLBACK TO job; RELEASE job" : "RELEASE job");
    }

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
    private sealed class Job(Action work) : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public Action Work => work;
    }
}
