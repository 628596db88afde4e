namespace Kelmar.Pyramid;

/// <summary>Where a card lies: the pyramid, the stock, the waste, or out of play.</summary>
public enum PilesCardType
{
    Deck,
    LeftHand,
    RightHand,
    Recycle,
}

/// <summary>A closed hole: the card moved up into the slot of that index.</summary>
public sealed record CardSpaceToFill(int Card, int Index);

/// <summary>A position of one deal, by card numbers, with the moves that change it.</summary>
public sealed class PyramidGameCard(string deal)
{
    /// <summary>The values of a pair add up to this, since they count from zero.</summary>
    private const int PairSum = 11;

    /// <summary>The card in each slot. A card leaves the slot of its number only to close a hole.</summary>
    public int?[] Slots { get; } = new int?[PyramidRows.SlotCount];

    /// <summary>The stock, top first.</summary>
    public List<int> LeftHandCardList { get; init; } = [];

    /// <summary>The waste, top first.</summary>
    public List<int> RightHandCardList { get; init; } = [];

    /// <summary>The passes left. One is used up when the stock's last card is drawn or paired.</summary>
    public int DrawTurn { get; set; }

    /// <summary>The pyramid's cards from the base up, each row from the left.</summary>
    public IEnumerable<int> DeckCards =>
        PyramidRows.FromBase.SelectMany(PyramidRows.SlotsOf).Select(slot => Slots[slot]).OfType<int>();

    /// <summary>The tops of the waste and of the stock, in that order.</summary>
    public IEnumerable<int> HandTops => RightHandCardList.Take(1).Concat(LeftHandCardList.Take(1));

    /// <summary>The base first.</summary>
    public List<DeckCardRow> AllDeckEmptRows =>
        [.. PyramidRows.FromBase.Where(row => PyramidRows.SlotsOf(row).All(slot => Slots[slot] is null))];

    public bool IsNoDeckCard => !DeckCards.Any();

    public bool CanDraw => DrawTurn > 0 || LeftHandCardList.Count > 0;

    public static PyramidGameCard Dealt(string deal, int passes)
    {
        var board = new PyramidGameCard(deal) { DrawTurn = passes };
        for (var slot = 0; slot < PyramidRows.SlotCount; slot++)
            board.Slots[slot] = slot;
        board.LeftHandCardList.AddRange(Enumerable.Range(PyramidRows.SlotCount, deal.Length - PyramidRows.SlotCount));
        return board;
    }

    /// <summary>The card's slot; -1 when it is not in the pyramid.</summary>
    public int GetDeckCardIndex(int number) => Array.IndexOf(Slots, number);

    public PilesCardType PileOf(int number) =>
        Slots.Contains(number) ? PilesCardType.Deck
        : LeftHandCardList.Contains(number) ? PilesCardType.LeftHand
        : RightHandCardList.Contains(number) ? PilesCardType.RightHand
        : PilesCardType.Recycle;

    public bool IsDeckCardOverlaping(int number) =>
        GetDeckCardIndex(number) is >= 0 and var slot && PyramidRows.Covering(slot).Any(on => Slots[on] is not null);

    /// <summary>The free cards: those of <see cref="DeckCards"/> on which no card lies.</summary>
    public List<int> GetDeckNoMaskCards() => [.. DeckCards.Where(number => !IsDeckCardOverlaping(number))];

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
    public int? GetSuitMatchCard(int number) => FindMatch(number, GetDeckNoMaskCards().Concat(HandTops));

    /// <summary>The free cards that pair with any of those.</summary>
    public List<int> GetMatchCards(IEnumerable<int> numbers) =>
        GetDeckNoMaskCards().FindAll(free => FindMatch(free, numbers) is not null);

    /// <summary>Takes a card from wherever it lies, at no cost.</summary>
    public void RemoveCard(int number)
    {
        if (GetDeckCardIndex(number) is >= 0 and var slot)
            Slots[slot] = null;
        LeftHandCardList.Remove(number);
        RightHandCardList.Remove(number);
    }

    /// <summary>Takes a card out of play as a move does, using up the pass if it was the last of the stock.</summary>
    public void Recycle(int number)
    {
        if (LeftHandCardList is [var last] && last == number && DrawTurn > 0)
            DrawTurn--;
        RemoveCard(number);
    }

    /// <summary>Takes back <see cref="Recycle"/>, with the pass that it may have used.</summary>
    public void Restore(int number, PilesCardType pile, int slot)
    {
        if (pile == PilesCardType.Deck)
            Slots[slot] = number;
        else if (pile == PilesCardType.RightHand)
            RightHandCardList.Insert(0, number);
        else
        {
            DrawTurn += LeftHandCardList.Count == 0 ? 1 : 0;
            LeftHandCardList.Insert(0, number);
        }
    }

    public void Draw()
    {
        var top = LeftHandCardList[0];
        Recycle(top);
        RightHandCardList.Insert(0, top);
    }

    public void UndoDraw() => Restore(RightHandCardList.Cut(0, 1)[0], PilesCardType.LeftHand, slot: -1);

    /// <summary>Makes the waste the stock again, in the order it had. That costs no pass.</summary>
    public void TurnWasteOver() => LeftHandCardList.AddRange(RightHandCardList.DealOff(RightHandCardList.Count));

    public void UndoTurnOver() => RightHandCardList.AddRange(LeftHandCardList.DealOff(LeftHandCardList.Count));

    /// <summary>Moves cards up into the holes that taking a covered card leaves, until those have reached the base.</summary>
    /// <returns>The moves, in the order in which they were made.</returns>
    public List<CardSpaceToFill> GetAllCardSpaceToFill()
    {
        List<CardSpaceToFill> moves = [];
        while (GetCardSpaceToFill() is { } move)
            moves.Add(move);
        return moves;
    }

    /// <summary>Closes the hole nearest the apex, with the left card below it if there are two.</summary>
    private CardSpaceToFill? GetCardSpaceToFill()
    {
        foreach (var hole in Enumerable.Range(0, Slots.Length).Where(slot => Slots[slot] is null))
        {
            if (PyramidRows.Covering(hole).Select(on => Slots[on]).OfType<int>().ToList() is not [var card, ..])
                continue;
            Slots[GetDeckCardIndex(card)] = null;
            Slots[hole] = card;
            return new CardSpaceToFill(card, hole);
        }
        return null;
    }
}
