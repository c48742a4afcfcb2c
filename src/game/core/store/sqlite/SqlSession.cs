using System.Text.Json;
using Microsoft.Data.Sqlite;
using Parameter = (string Name, object Value);

namespace Quillfern;

/// <summary>The one connection, with its prepared statements and transactions. Transactions are savepoints, because they nest.</summary>
internal sealed class SqlSession
{
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private int openBatches;

    /// <summary>Raised when rows may have changed other than by a statement on them: by a rollback, or by the connection closing.</summary>
    public event Action? Reverted;

    public SqliteConnection? Connection { get; private set; }

    public bool IsPersistQueued { get; set; }

    /// <summary>The bundled SQLite is built in its serialized threading mode, so nothing needs configuring first.</summary>
    public void Connect(string database)
    {
        if (Connection is null)
        {
            // The copies between the schemas insert records before their profiles, which enforced foreign keys would refuse.
            var settings = new SqliteConnectionStringBuilder
            {
                DataSource = database,
                ForeignKeys = false,
                Pooling = false,
                DefaultTimeout = 2,
            };
            var opened = new SqliteConnection(settings.ConnectionString);
            opened.Open();
            Connection = opened;
        }
    }

    public void Disconnect()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        prepared.Clear();
        Connection?.Dispose();
        Connection = null;
        openBatches = 0;
        Reverted?.Invoke();
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<Parameter> parameters) => Command(sql, parameters).ExecuteNonQuery();

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<Parameter> parameters)
    {
        List<T> rows = [];
        using var reader = Command(sql, parameters).ExecuteReader();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>As <see cref="Rows"/>, but a failure is logged after the prefix and gives no rows.</summary>
    public List<T> Query<T>(string errorPrefix, string sql, Func<SqliteDataReader, T> read, params Parameter[] parameters)
    {
        List<T> rows = [];
        Attempt(errorPrefix, () => rows = Rows(sql, read, parameters));
        return rows;
    }

    /// <summary>Changes the working copy, wholly or not at all, and queues a persist. A failure is logged after the prefix.</summary>
    public bool Change(string errorPrefix, Action work)
    {
        var succeeded = Attempt(errorPrefix, () => Atomically(work));
        IsPersistQueued |= succeeded;
        return succeeded;
    }

    public bool Change(string errorPrefix, string sql, params Parameter[] parameters) =>
        Change(errorPrefix, () => Execute(sql, parameters));

    /// <summary>A failure undoes the work and goes on to the caller.</summary>
    public void Atomically(Action work)
    {
        Execute("SAVEPOINT step");
        try
        {
            work();
            Execute("RELEASE step");
        }
        catch
        {
            // After some failures, such as a full disk, SQLite has rolled everything back already.
            if (IsInTransaction)
            {
                Execute("ROLLBACK TO step; RELEASE step");
            }

            Reverted?.Invoke();
            throw;
        }
    }

    public void BeginBatch()
    {
        if (Connection is not null && openBatches++ == 0)
        {
            Attempt("Transaction error: ", () => Execute("SAVEPOINT batch"));
        }
    }

    public void EndBatch()
    {
        if (openBatches > 0 && --openBatches == 0 && IsInTransaction)
        {
            Attempt("Transaction error: ", () => Execute("RELEASE batch"));
        }
    }

    public static bool Attempt(string errorPrefix, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException or JsonException or OverflowException)
        {
            Log.Error(errorPrefix + failure.Message);
            return false;
        }
    }

    private bool IsInTransaction => Connection?.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0;

    private SqliteCommand Command(string sql, ReadOnlySpan<Parameter> parameters)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = (Connection ?? throw new InvalidOperationException("The database is not connected")).CreateCommand();
            command.CommandText = sql;
        }

        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue("@" + name, value);
        }

        return command;
    }
}

internal static class SqlRow
{
    extension(SqliteDataReader row)
    {
        /// <summary>An empty cell reads as 0.</summary>
        public int Number(string column) => row.GetOrdinal(column) is var at && row.IsDBNull(at) ? 0 : row.GetInt32(at);

        public bool Flag(string column) => row.Number(column) == 1;

        public string Text(string column) => row.GetString(row.GetOrdinal(column));
    }
}
