using Microsoft.Data.Sqlite;

namespace Vorlan.LocalServer;

/// <summary>Copies the write-ahead log into the database file on a thread of its own, so that no request waits for the disk.</summary>
internal sealed class Checkpointer : IDisposable
{
    private const int INTERVAL_MS = 250;

    private readonly SqliteConnection m_connection;
    private readonly ManualResetEventSlim m_stopping = new(initialState: false, spinCount: 0);
    private readonly Thread m_thread;

    public Checkpointer(string connectionString)
    {
        m_connection = new SqliteConnection(connectionString);
        m_connection.Open();
        m_thread = new Thread(Run) { Name = "Checkpoints", IsBackground = true };
        m_thread.Start();
    }

    public void Dispose()
    {
        m_stopping.Set();
        m_thread.Join();
        m_connection.Dispose();
    }

    private void Run()
    {
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", m_connection);
        while (!m_stopping.Wait(INTERVAL_MS))
        {
            try
            {
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // The log still holds everything, and a disk that stays broken fails the requests themselves.
            }
        }
    }
}
