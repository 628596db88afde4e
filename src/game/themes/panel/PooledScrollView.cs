namespace Kelmar.Common;

/// <summary>
/// A scrolling grid that makes only a line more of tiles than fills the view, and moves a line that has left it to the
/// other end. Across, it shows theme entries; sideways, it only numbers its tiles.
/// </summary>
public sealed class PooledScrollView : ScrollView
{
    private readonly Func<Widget> _makeTile;
    private readonly bool _horizontal;
    private readonly List<Widget> _tiles = [];

    /// <summary>The entry that each tile was last given.</summary>
    private readonly Dictionary<Widget, int> _entries = [];

    private Vector2 _pitch;

    public PooledScrollView(Func<Widget> makeTile, bool horizontal = false)
        : base(new Widget(), horizontal)
    {
        (_makeTile, _horizontal) = (makeTile, horizontal);
        Scrolled += Recycle;
    }

    /// <summary>The tiles that fill the view.</summary>
    public int MaxItemNum { get; init; } = 6;

    /// <summary>The tiles of a line, or of a column when the grid scrolls sideways.</summary>
    public int Row { get; init; } = 2;

    /// <summary>The lines kept beyond those that fill the view.</summary>
    public int External { get; init; } = 1;

    public Vector2 Interval { get; init; } = new(10);

    /// <summary>The number of entries; -1 until the grid is built.</summary>
    public int ItemNum { get; private set; } = -1;

    private float LinePitch => _horizontal ? _pitch.X : _pitch.Y;

    public void Init(int count)
    {
        ItemNum = count;
        Content.DestroyChildren();
        _tiles.Clear();
        _entries.Clear();
        for (var i = 0; i < (MaxItemNum / Row + External) * Row; i++)
            _tiles.Add(Content.Add(_makeTile().Docked(Anchors.TopLeft)));

        _pitch = _tiles[0].Size + Interval;
        var lines = (count + Row - 1) / Row;
        Content.Size = _horizontal ? new(lines * LinePitch, Height) : new(Width, lines * LinePitch);
        Recycle();
    }

    public void RefreshAllBgItem()
    {
        foreach (var tile in _tiles.OfType<ThemeBgItem>().Where(tile => tile.Active))
            tile.CheckDownloading();
    }

    // Entry n always falls to tile n modulo the pool, so however far one scroll goes, each tile moves at most once.
    private void Recycle()
    {
        var first = (int)(Offset / LinePitch) * Row;
        foreach (var entry in Enumerable.Range(first, _tiles.Count))
        {
            var tile = _tiles[entry % _tiles.Count];
            if (_entries.GetValueOrDefault(tile, -1) != entry)
                Give(tile, entry);
        }
    }

    private void Give(Widget tile, int entry)
    {
        _entries[tile] = entry;
        var (line, place) = Math.DivRem(entry, Row);
        tile.Position = _pitch * (_horizontal ? new Vector2(line, -place) : new Vector2(place, -line));
        // First, because an inactive tile ignores its new entry.
        tile.Active = entry < ItemNum;
        if (tile is ThemeBgItem item)
        {
            item.SetIndex(entry);
            return;
        }
        tile.Name = $"{entry}";
        tile.Find<Label>()?.Text = tile.Name;
    }
}
