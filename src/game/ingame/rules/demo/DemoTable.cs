namespace Kelmar.Common;

/// <summary>
/// The piles of a demonstration, in pixels from the middle of the stage. Cards are listed from the bottom up, in the
/// codes of <see cref="DemoCard"/>. The moves are in <see cref="DemoMoves"/>.
/// </summary>
public sealed class DemoTable(float stillTime) : Node
{
    /// <summary>The y of the foundations, the cells and the stock.</summary>
    public const float TopRow = 138;

    /// <summary>The y of the columns under the top row, and of those that have the stage to themselves.</summary>
    public const float Below = -8;
    public const float Alone = 90;

    /// <summary>From one column to the next.</summary>
    public const float Pitch = 104;

    public const float ColumnFan = 30;

    private const float MaxZoom = 1.35f;

    private static readonly Vector2 PeakPitch = new(86, 62);

    private readonly List<DemoPile> _piles = [];
    private DemoShade? _shade;

    /// <summary>How long each move is announced before it is made.</summary>
    public float StillTime => stillTime;

    /// <summary>Cards squared up on a slot: a stock, a waste, a cell, a foundation.</summary>
    public DemoPile Stack(
        float x,
        float y,
        string cards = "",
        PlaceholderType slot = PlaceholderType.None,
        float spread = 0
    )
    {
        Slot(x, y, slot);
        return Fill(new DemoPile(new(x, y), new(spread, 0)), cards);
    }

    public DemoPile Foundation(float x, string cards = "") => Stack(x, TopRow, cards, PlaceholderType.Ace);

    /// <param name="takes">The most cards that the column is given while the rule plays, kept room for.</param>
    public DemoPile Column(float x, float y, string cards = "", float fan = ColumnFan, int takes = 0)
    {
        Slot(x, y, PlaceholderType.None);
        return Fill(new DemoPile(new(x, y), new(0, -fan)) { TurnsUp = true, Takes = takes }, cards);
    }

    /// <summary>One card without a slot.</summary>
    public DemoPile Single(float x, float y, string card) => Fill(new DemoPile(new(x, y), Vector2.Zero), card);

    /// <summary>Rows that overlap, each centred on x, the first at y. Answers the cards by code.</summary>
    public Dictionary<string, DemoPile> Peak(float x, float y, params IEnumerable<string> rows)
    {
        List<DemoPile> cards = [];
        foreach (var (depth, row) in rows.Select(row => row.Split(' ')).Index())
        {
            foreach (var (i, code) in row.Index())
                cards.Add(Single(x + (i - (row.Length - 1) / 2f) * PeakPitch.X, y - depth * PeakPitch.Y, code));
        }
        return cards.DistinctBy(pile => pile.Top.Name).ToDictionary(pile => pile.Top.Name);
    }

    /// <summary>Whether a card of the row beneath lies on this card of a <see cref="Peak"/>.</summary>
    public bool IsCovered(DemoCard card) =>
        _piles
            .SelectMany(pile => pile.Cards)
            .Any(other =>
                card.Position - other.Position is var way
                && way with { X = Math.Abs(way.X) } == PeakPitch with { X = PeakPitch.X / 2 }
            );

    public DemoTable ShadedBy(DemoShade? shade)
    {
        _shade = shade;
        return this;
    }

    public void Reshade() => _piles.ForEach(pile => _shade?.Invoke(this, pile));

    /// <summary>A sum or a count beside the cards.</summary>
    public Label Caption(float x, float y, string text)
    {
        var label = new Label(text, 32).Tinted(Palette.Gold.Top);
        Add(Pill(label).Padded(20, 6).At(x, y).Sorted(1));
        return label;
    }

    /// <summary>
    /// Enlarges a layout that leaves room to spare, and centres it as it first stands, as far as the cards that its
    /// columns take later still find room beneath.
    /// </summary>
    public void ZoomInto(Vector2 room)
    {
        var parts = Children
            .Where(part => part is not DemoPointer)
            .Select(part =>
                Rect.Around(part.Position, part is Widget widget ? widget.Size * widget.Scale : DemoCard.CardSize)
            )
            .ToList();
        var (min, max) = Extent(parts);
        var (fullMin, fullMax) = Extent(
            parts.Concat(
                _piles.Where(pile => pile.Takes > 0).Select(pile => Rect.Around(pile.Reach, DemoCard.CardSize))
            )
        );
        var fit = room / (fullMax - fullMin);
        // A layout as wide as the stage keeps its size.
        var zoom = Math.Clamp(Math.Min(fit.X, fit.Y), 1, MaxZoom);
        var reach = Vector2.Max(room, zoom * (fullMax - fullMin)) / 2;
        var middle = Vector2.Clamp(-zoom * (min + max) / 2, -reach - zoom * fullMin, reach - zoom * fullMax);
        this.Scaled(zoom).At(middle);
    }

    private static (Vector2 Min, Vector2 Max) Extent(IEnumerable<Rect> parts) =>
        (
            parts.Select(part => part.Min).Aggregate(Vector2.Min),
            parts.Select(part => part.Min + part.Size).Aggregate(Vector2.Max)
        );

    private void Slot(float x, float y, PlaceholderType type) =>
        Add(
            new Node()
                .At(x, y)
                .With(new UnitSpace(new PlaceholderCard(type) { Collider = null }.Scaled(DemoCard.CardScale)))
        );

    private DemoPile Fill(DemoPile pile, string cards)
    {
        foreach (var code in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            pile.Cards.Add(Add(new DemoCard(code).At(pile.NextPlace)));
        _piles.Add(pile);
        Reshade();
        return pile;
    }
}
