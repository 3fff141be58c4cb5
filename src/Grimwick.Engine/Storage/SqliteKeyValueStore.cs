using Grimwick.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Grimwick.Engine.Storage;

/// <summary>
/// The saved-data store on disk: one SQLite file in write-ahead-log mode, where every set is its
/// own committed statement. A write that has returned survives the process being killed, and a
/// crash mid-write leaves the file consistent (the log is replayed or discarded on the next open).
/// A damaged file is kept aside under a new name and a fresh store is started in its place.
/// Use from one thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "preferences.db";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _selectKey;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;

    public string FilePath { get; }

    private SqliteKeyValueStore(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        _connection = connection;

        _select = connection.CreateCommand();
        _select.CommandText = "SELECT typeof(value), value FROM entries WHERE key = $key";
        _selectKey = _select.Parameters.Add("$key", SqliteType.Text);

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries (key, value) VALUES ($key, $value) " +
            "ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Text);
    }

    /// <summary>
    /// Opens (or creates) the store in the given folder. A damaged store file is moved aside, one
    /// line is logged, and an empty store is returned. Any other failure to open (no permission,
    /// disk full, locked by another process) leaves the file untouched and raises an IOException
    /// that names the file.
    /// </summary>
    public static SqliteKeyValueStore Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new SqliteKeyValueStore(path, StoreConnection.Open(path));
        }
        catch (Exception damage) when (StoreConnection.IsDamage(damage))
        {
            var keptAs = DamagedFileQuarantine.MoveAside(path);
            Log.Write($"Saved data in {path} is damaged ({damage.Message}); kept it as {keptAs} and started a fresh store.");
            return new SqliteKeyValueStore(path, StoreConnection.Open(path));
        }
        catch (SqliteException failure)
        {
            throw new IOException($"Cannot open the saved data in {path}: {failure.Message}", failure);
        }
    }

    public int GetInt(string key, int defaultValue) =>
        Read(key, "integer", defaultValue, reader => reader.GetInt32(1));

    public float GetFloat(string key, float defaultValue) =>
        Read(key, "real", defaultValue, reader => (float)reader.GetDouble(1));

    public string GetString(string key, string defaultValue) =>
        Read(key, "text", defaultValue, reader => reader.GetString(1));

    public void SetInt(string key, int value) => Write(key, SqliteType.Integer, value);
    public void SetFloat(string key, float value) => Write(key, SqliteType.Real, (double)value);
    public void SetString(string key, string value) => Write(key, SqliteType.Text, value);

    public bool HasKey(string key) => Read(key, null, false, _ => true);

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _connection.Dispose();
    }

    /// <summary>Reads the value under the key when it is of the given SQLite kind (any kind when null).</summary>
    private T Read<T>(string key, string? kind, T defaultValue, Func<SqliteDataReader, T> value)
    {
        _selectKey.Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read()) return defaultValue;
        return kind == null || reader.GetString(0) == kind ? value(reader) : defaultValue;
    }

    private void Write(string key, SqliteType type, object value)
    {
        _upsertKey.Value = key;
        _upsertValue.SqliteType = type;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }
}
