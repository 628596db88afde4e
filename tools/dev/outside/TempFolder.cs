using Microsoft.Data.Sqlite;

namespace Kelmar.Dev;

/// <summary>A new, empty folder that goes when it is disposed of.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tessary-").FullName;

    public string this[string name] => System.IO.Path.Join(Path, name);

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    /// <summary>What the store in this folder holds on disk, read without disturbing a program that has it open.</summary>
    public string? Stored(string key)
    {
        using var store = new SqliteConnection($"Data Source={this["prefs.db"]};Mode=ReadOnly;Pooling=False");
        store.Open();
        using var query = new SqliteCommand($"SELECT value FROM prefs WHERE key = '{key}'", store);
        return query.ExecuteScalar()?.ToString();
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
