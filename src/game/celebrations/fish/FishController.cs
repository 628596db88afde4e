namespace Kelmar.Common;

/// <summary>A layer of fish. It lends out the looks, so that no two fish swim in the same one at once.</summary>
public sealed class FishController(IEnumerable<string> looks) : Widget
{
    private readonly List<string> _pool = [.. looks];

    /// <summary>A random look that nobody wears, or null.</summary>
    public string? GetCacheRigData()
    {
        if (_pool.Count == 0)
            return null;
        var look = World.Random.Pick(_pool);
        _pool.Remove(look);
        return look;
    }

    public bool CacheRigData(string? look)
    {
        if (look is null)
            return false;
        _pool.Add(look);
        return true;
    }
}
