using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// What was found in the pixels of pictures drawn lately, by each picture's identity: let go of once no frame has
/// asked for it for a second, as a picture off the screen is.
/// </summary>
/// <param name="letGo">Gives back what was found of a picture.</param>
internal sealed class FoundLately<T>(Action<T> letGo) : IDisposable
{
    /// <summary>How many frames what was found of a picture waits for it to be drawn again.</summary>
    private const int KeptFor = 60;

    private readonly Dictionary<uint, (T Found, long Seen)> _known = [];
    private readonly List<uint> _stale = [];
    private long _frame = 1;

    /// <summary>What was found of the picture, if it has been: asked for, it is kept for another second.</summary>
    public bool TryGet(SKImage image, out T found)
    {
        var id = image.UniqueId;
        if (!_known.TryGetValue(id, out var known))
        {
            found = default!;
            return false;
        }
        _known[id] = (known.Found, _frame);
        found = known.Found;
        return true;
    }

    /// <summary>Keeps what was found of the picture, and hands it back.</summary>
    public T Keep(SKImage image, T found)
    {
        _known[image.UniqueId] = (found, _frame);
        return found;
    }

    /// <summary>Lets go of what no frame asked for in a second.</summary>
    public void EndFrame()
    {
        foreach (var (id, known) in _known)
        {
            if (known.Seen < _frame - KeptFor)
                _stale.Add(id);
        }
        foreach (var id in _stale)
        {
            letGo(_known[id].Found);
            _known.Remove(id);
        }
        _stale.Clear();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var (_, known) in _known)
            letGo(known.Found);
        _known.Clear();
    }
}
