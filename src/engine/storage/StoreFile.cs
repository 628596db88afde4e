using Microsoft.Data.Sqlite;

namespace Kelmar.Engine;

/// <summary>The database behind the <see cref="Store"/>: one table, with a write-ahead log.</summary>
internal sealed class StoreFile(string path) : IDisposable
{
    private const int WrongShape = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection = new(
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString()
    );

    /// <summary>The file itself is at fault, as opposed to a disk that is full or locked.</summary>
    public static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is WrongShape or Corrupt or NotADatabase;

    /// <summary>Renames the database and its log to a name that is free, and answers that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(n => $"{path}.damaged{n}")
            .First(name => !File.Exists(name));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    public Dictionary<string, object> Read()
    {
        _connection.Open();
        using var command = _connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM prefs";
        using var rows = command.ExecuteReader();
        Dictionary<string, object> values = [];
        while (rows.Read())
        {
            if (rows.GetValue(0) is string key && rows.GetValue(1) is (long or double or string) and var value)
                values[key] = value;
        }
        return values;
    }

    /// <summary>Writes the keys in one transaction; one that has no value is deleted.</summary>
    public void Write(HashSet<string> keys, Dictionary<string, object> values)
    {
        using var transaction = _connection.BeginTransaction();
        using var put = new SqliteCommand(
            "INSERT OR REPLACE INTO prefs VALUES ($key, $value)",
            _connection,
            transaction
        );
        using var delete = new SqliteCommand("DELETE FROM prefs WHERE key = $key", _connection, transaction);
        foreach (var key in keys)
        {
            // SQLite cannot hold a NaN, and one such value must not keep all the others from being saved.
            var command = values.TryGetValue(key, out var value) && value is not double.NaN ? put : delete;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", key);
            if (command == put)
                command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();
}
