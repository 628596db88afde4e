namespace Kelmar.Pyramid;

/// <summary>Where a card lies: the pyramid, the stock, the waste, or out of play.</summary>
public enum PilesCardType
{
    Deck,
    LeftHand,
    RightHand,
    Recycle,
}

/// <summary>A position of one deal, by card numbers, with the moves that change it.</summary>
public sealed class PyramidGameCard(string deal)
{
    /// <summary>The values of a pair add up to this, since they count from zero.</summary>
    private const int PairSum = 11;

    /// <summary>The card in each slot. A card leaves the slot of its number only to close a hole.</summary>
    public int?[] Slots { get; } = new int?[PyramidRows.SlotCount];

    /// <summary>The stock, top first.</summary>
    public List<int> LeftHand { get; init; } = [];

    /// <summary>The waste, top first.</summary>
    public List<int> RightHand { get; init; } = [];

    /// <summary>The passes left. One is used up when the stock's last card is drawn or paired.</summary>
    public int DrawTurn { get; set; }

    /// <summary>The pyramid's cards from the base up, each row from the left.</summary>
    public IEnumerable<int> DeckCards =>
        PyramidRows.FromBase.SelectMany(PyramidRows.SlotsOf).Select(slot => Slots[slot]).OfType<int>();

    /// <summary>Those of <see cref="DeckCards"/> on which no card lies.</summary>
    public List<int> FreeCards => [.. DeckCards.Where(number => !IsDeckCardOverlaping(number))];

    /// <summary>The tops of the waste and of the stock, in that order.</summary>
    public IEnumerable<int> HandTops => RightHand.Take(1).Concat(LeftHand.Take(1));

    /// <summary>The base first.</summary>
    public List<DeckCardRow> EmptyRows =>
        [.. PyramidRows.FromBase.Where(row => PyramidRows.SlotsOf(row).All(slot => Slots[slot] is null))];

    public bool IsNoDeckCard => !DeckCards.Any();

    public bool CanDraw => DrawTurn > 0 || LeftHand.Count > 0;

    public static PyramidGameCard Dealt(string deal, int passes)
    {
        var board = new PyramidGameCard(deal) { DrawTurn = passes };
        for (var slot = 0; slot < PyramidRows.SlotCount; slot++)
            board.Slots[slot] = slot;
        board.LeftHand.AddRange(Enumerable.Range(PyramidRows.SlotCount, deal.Length - PyramidRows.SlotCount));
        return board;
    }

    /// <summary>The card's slot; -1 when it is not in the pyramid.</summary>
    public int GetDeckCardIndex(int number) => Array.IndexOf(Slots, number);

    public PilesCardType PileOf(int number) =>
        Slots.Contains(number) ? PilesCardType.Deck
        : LeftHand.Contains(number) ? PilesCardType.LeftHand
        : RightHand.Contains(number) ? PilesCardType.RightHand
        : PilesCardType.Recycle;

    public bool IsDeckCardOverlaping(int number) =>
        GetDeckCardIndex(number) is >= 0 and var slot && PyramidRows.Covering(slot).Any(on => Slots[on] is not null);

    /// <summary>Whether the player can take the card: a free one, or the top of the stock or the waste.</summary>
    public bool IsInReach(int number) =>
        Slots.Contains(number) ? !IsDeckCardOverlaping(number) : HandTops.Contains(number);

    public bool IsKing(int number) => DealString.ValueAt(deal, number) == CardValue.King;

    public bool IsCardMatch(int one, int other) =>
        (int)DealString.ValueAt(deal, one) + (int)DealString.ValueAt(deal, other) == PairSum;

    /// <summary>The first of the candidates that pairs with the card.</summary>
    public int? FindMatch(int number, IEnumerable<int> candidates) =>
        candidates.Where(other => IsCardMatch(number, other)).Cast<int?>().FirstOrDefault();

    /// <summary>The partner that a tapped card takes.</summary>
    public int? GetSuitMatchCard(int number) => FindMatch(number, FreeCards.Concat(HandTops));

    /// <summary>Takes a card from wherever it lies, at no cost.</summary>
    public void RemoveCard(int number)
    {
        if (GetDeckCardIndex(number) is >= 0 and var slot)
            Slots[slot] = null;
        LeftHand.Remove(number);
        RightHand.Remove(number);
    }

    /// <summary>Takes a card out of play as a move does, using up the pass if it was the last of the stock.</summary>
    public void Recycle(int number)
    {
        if (LeftHand is [var last] && last == number && DrawTurn > 0)
            DrawTurn--;
        RemoveCard(number);
    }

    /// <summary>Takes back <see cref="Recycle"/>, with the pass that it may have used.</summary>
    public void Restore(int number, PilesCardType pile, int slot)
    {
        if (pile == PilesCardType.Deck)
            Slots[slot] = number;
        else if (pile == PilesCardType.RightHand)
            RightHand.Insert(0, number);
        else
        {
            DrawTurn += LeftHand.Count == 0 ? 1 : 0;
            LeftHand.Insert(0, number);
        }
    }

    public void Draw()
    {
        var top = LeftHand[0];
        Recycle(top);
        RightHand.Insert(0, top);
    }

    public void UndoDraw() => Restore(RightHand.Cut(0, 1)[0], PilesCardType.LeftHand, slot: -1);

    /// <summary>Makes the waste the stock again, in the order it had. That costs no pass.</summary>
    public void TurnWasteOver() => LeftHand.AddRange(RightHand.DealOff(RightHand.Count));

    public void UndoTurnOver() => RightHand.AddRange(LeftHand.DealOff(LeftHand.Count));

    /// <summary>Moves cards up into the holes that taking a covered card leaves, until those have reached the base.</summary>
    /// <returns>Whether there was a hole.</returns>
    public bool CloseHoles()
    {
        var hadHole = false;
        // Each move starts the search again from the apex, since the card may now lie under an earlier hole.
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            var below = PyramidRows.Covering(slot).Where(on => Slots[on] is not null).ToList();
            if (Slots[slot] is not null || below is not [var from, ..])
                continue;
            (Slots[slot], Slots[from]) = (Slots[from], null);
            (hadHole, slot) = (true, -1);
        }
        return hadHole;
    }
}
