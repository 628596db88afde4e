using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>
/// A position: the thirteen piles, or none at all when no deal is in play. The operations change it without asking
/// whether the rules allow that.
/// </summary>
public sealed class Piles : Dictionary<PilesType, CardIdsData>
{
    /// <summary>The most waste cards that lie open.</summary>
    public const int FanSize = 3;

    private List<int> Fan => this[Waste].Up;

    private List<int> Covered => this[Waste].Down;

    private List<int> StockCards => this[Stock].Down;

    /// <summary>The column of each of the first 28 cards of a deal, which goes row by row.</summary>
    public static IReadOnlyList<PilesType> DealOrder { get; } =
    [.. Enumerable.Range(0, PileKinds.Columns.Count).SelectMany(row => PileKinds.Columns.Skip(row))];

    public static Piles FromDeal(string deal)
    {
        var piles = new Piles();
        piles.StartDeal();
        piles.Deal(DealString.ToIds(deal));
        return piles;
    }

    /// <summary>Forgets the position and lays out the piles that get no card.</summary>
    public void StartDeal()
    {
        Clear();
        foreach (var pile in PileKinds.Foundations.Append(Waste))
            this[pile] = new CardIdsData();
    }

    public void Deal(IReadOnlyList<int> cards)
    {
        foreach (var column in PileKinds.Columns)
            this[column] = new CardIdsData();
        foreach (var (column, card) in DealOrder.Zip(cards))
            this[column].Down.Add(card);
        foreach (var column in PileKinds.Columns)
            TurnUp(column);
        this[Stock] = new CardIdsData { Down = [.. cards.Skip(DealOrder.Count).Reverse()] };
    }

    /// <summary>The list and the index at which a fresh deal put the card of that position.</summary>
    public (List<int> Cards, int Index) DealtAt(int position)
    {
        if (position >= DealOrder.Count)
            return (StockCards, CardUtillity.DeckSize - 1 - position);
        var column = this[DealOrder[position]];
        var row = DealOrder.Take(position).Count(pile => pile == DealOrder[position]);
        return row < column.Down.Count ? (column.Down, row) : (column.Up, 0);
    }

    /// <summary>Whether this is a whole position: every pile, and the 52 cards once each where cards can lie.</summary>
    public bool IsComplete() =>
        Count == PileKinds.All.Count
        && PileKinds.All.All(pile => this.GetValueOrDefault(pile) is { Up: not null, Down: not null })
        && this[Stock].Up.Count == 0
        && PileKinds.Foundations.All(pile => this[pile].Down.Count == 0)
        && CardUtillity.IsWholeDeck(Values.SelectMany(pile => pile.Up.Concat(pile.Down)));

    public void Move(PilesType from, PilesType to, int count) => this[to].Up.AddRange(this[from].Up.PopRange(count));

    /// <summary>Moves a card to a foundation from wherever it lies in its pile.</summary>
    public void Collect(CardPlace place, PilesType foundation)
    {
        var pile = this[place.Pile];
        this[foundation].Up.AddRange((place.IsUp ? pile.Up : pile.Down).Cut(place.Index, 1));
        RefillFan();
    }

    /// <summary>Where the card lies in that pile, whether or not either id carries a sign.</summary>
    public CardPlace? Find(PilesType pile, int card)
    {
        bool IsWanted(int id) => RuleUtility.IsSameCard(id, card);
        if (this[pile].Up.FindIndex(IsWanted) is >= 0 and var up)
            return new CardPlace(pile, true, up);
        return this[pile].Down.FindIndex(IsWanted) is >= 0 and var down ? new CardPlace(pile, false, down) : null;
    }

    public void TurnUp(PilesType column) => this[column].Up.Add(this[column].Down.Pop());

    public void TurnDown(PilesType column) => this[column].Down.Add(this[column].Up.Pop());

    /// <summary>Draws up to that many cards onto the fan, and answers how many there were.</summary>
    public int Draw(int count)
    {
        count = Math.Min(count, StockCards.Count);
        Fan.AddRange(StockCards.DealOff(count));
        return count;
    }

    public void UndoDraw(int count) => StockCards.AddRange(Fan.DealOff(count));

    public void TurnWasteOver()
    {
        UndoDraw(Fan.Count);
        StockCards.AddRange(Covered.DealOff(Covered.Count));
    }

    /// <summary>Covers the oldest cards of an overfull fan, and answers how many.</summary>
    public int CoverFan()
    {
        var count = Math.Max(0, Fan.Count - FanSize);
        Covered.AddRange(Fan.Cut(0, count));
        return count;
    }

    /// <summary>Brings covered cards back into a fan that has room, and answers how many.</summary>
    public int RefillFan()
    {
        var count = Math.Clamp(FanSize - Fan.Count, 0, Covered.Count);
        Fan.InsertRange(0, Covered.PopRange(count));
        return count;
    }
}

/// <summary>A card's place: its pile, which of the pile's two lists, and the index there.</summary>
public readonly record struct CardPlace(PilesType Pile, bool IsUp, int Index);

/// <summary>A move of the top <paramref name="Count"/> face-up cards.</summary>
public readonly record struct Move(PilesType From, PilesType To, int Count = 1);
