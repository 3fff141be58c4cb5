using Microsoft.Data.Sqlite;

namespace Grimwick.Engine.Storage;

/// <summary>Opens a store file, sets it up for crash-safe writes and checks that it is sound.</summary>
internal static class StoreConnection
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the file in write-ahead-log mode with full sync: each committed set is on disk before
    /// the call returns, so it survives a killed process and a power cut alike. Saves are rare in
    /// this game, so the sync per write costs nothing a player notices.
    /// </summary>
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Prepare(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for failures that mean the file itself is damaged or not a store at all.</summary>
    public static bool IsDamage(Exception failure) =>
        failure is DamagedStoreException
        || failure is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    private static void Prepare(SqliteConnection connection)
    {
        var journalMode = Scalar(connection, "PRAGMA journal_mode = WAL");
        if (journalMode != "wal")
            throw new SqliteException($"the store needs write-ahead logging but got journal mode '{journalMode}'", 0);
        Scalar(connection, "PRAGMA synchronous = FULL");

        var check = Scalar(connection, "PRAGMA quick_check(1)");
        if (check != "ok") throw new DamagedStoreException(check ?? "no answer from the integrity check");

        Scalar(connection, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT");
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
