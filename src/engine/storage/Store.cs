using Microsoft.Data.Sqlite;

namespace Kelmar.Engine;

/// <summary>
/// The saved state: integers, reals and texts by key. Reads come from memory, and all writes of one frame reach the
/// disk together, so that what belongs together always agrees there.
/// </summary>
public sealed class Store : IDisposable
{
    private readonly Dictionary<string, object> _values;
    private readonly HashSet<string> _unsaved = [];
    private readonly StoreFile? _file;
    private bool _failing;

    /// <summary>A store that lives in memory only.</summary>
    public Store()
        : this(null, []) { }

    private Store(StoreFile? file, Dictionary<string, object> values) => (_file, _values) = (file, values);

    /// <summary>Every value is a long, a double or a string.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>A file that cannot be read is set aside under another name, and the store starts empty.</summary>
    public static Store Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return Load(path);
        }
        catch (SqliteException error) when (StoreFile.IsDamage(error))
        {
            Log.Error($"{path} cannot be read ({error.Message}); it is kept as {StoreFile.SetAside(path)}.");
            return Load(path);
        }
    }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>A value of another kind reads as absent, here and in the other readers.</summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        _values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (_values.Remove(key))
            _unsaved.Add(key);
    }

    public void DeleteAll()
    {
        _unsaved.UnionWith(_values.Keys);
        _values.Clear();
    }

    /// <summary>The world calls this at the end of each frame. What cannot be written is kept for the next call.</summary>
    public void Commit()
    {
        if (_unsaved.Count == 0)
            return;
        try
        {
            _file?.Write(_unsaved, _values);
            _unsaved.Clear();
            _failing = false;
        }
        catch (SqliteException error)
        {
            if (!_failing)
                Log.Error($"Saving failed and will be tried again: {error.Message}");
            _failing = true;
        }
    }

    public void Dispose()
    {
        Commit();
        _file?.Dispose();
    }

    private static Store Load(string path)
    {
        var file = new StoreFile(path);
        try
        {
            return new Store(file, file.Read());
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private void Set(string key, object value)
    {
        if (value.Equals(_values.GetValueOrDefault(key)))
            return;
        _values[key] = value;
        _unsaved.Add(key);
    }
}
