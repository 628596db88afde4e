namespace Kelmar.Common;

/// <summary>The undo records of a game that keeps its own, oldest first. Every change is stored at once.</summary>
public sealed class OperationList<T>(string key) : ICanGetUtility
    where T : class
{
    private List<T> _records = [];

    public int Count => _records.Count;

    public T? Last => _records.LastOrDefault();

    /// <summary>A damaged list counts as an empty one.</summary>
    public void Load()
    {
        _records = this.GetUtility<StorageUtillity>().LoadJson<List<T>>(key, []);
        if (_records.Exists(record => record is null))
            Clear();
    }

    public void Add(T record)
    {
        _records.Add(record);
        Save();
    }

    /// <summary>
    /// Removes the newest record and answers it; null when there is none. One that does not fit the position drops
    /// them all, since the older ones only make sense after it.
    /// </summary>
    public T? PopIf(Func<T, bool> fits)
    {
        if (Last is not { } record)
            return null;
        if (!fits(record))
        {
            Log.Warning("The undo history does not fit the deal and is dropped.");
            Clear();
            return null;
        }
        _records.Pop();
        Save();
        return record;
    }

    public void Clear()
    {
        _records.Clear();
        Save();
    }

    private void Save() => this.GetUtility<StorageUtillity>().SaveJson(key, _records);
}
