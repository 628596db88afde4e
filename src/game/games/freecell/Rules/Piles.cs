namespace Kelmar.FreeCell;

/// <summary>A move of the top <paramref name="Count"/> cards.</summary>
public readonly record struct Move(FreeCellPilesType From, FreeCellPilesType To, int Count = 1);

/// <summary>A move of one card, signed or plain, to a foundation from wherever it lies in its pile.</summary>
public readonly record struct WandMove(FreeCellPilesType From, FreeCellPilesType To, int CardId);

/// <summary>
/// A position: the sixteen piles, or none at all when no deal is in play. The operations change it without asking
/// whether the rules allow that.
/// </summary>
public sealed class Piles : Dictionary<FreeCellPilesType, FreeCellCardIdsData>
{
    /// <summary>Where the card at that position of a deal string comes to lie.</summary>
    public static (FreeCellPilesType Column, int Row) DealtTo(int position) =>
        (PileKinds.Columns[position % PileKinds.Columns.Count], position / PileKinds.Columns.Count);

    /// <summary>Replaces the position by those cards, dealt row by row.</summary>
    public void InitAllPiles(IEnumerable<int> cards)
    {
        foreach (var pile in PileKinds.All)
            this[pile] = new FreeCellCardIdsData();
        foreach (var (position, card) in cards.Index())
            this[DealtTo(position).Column].totalList.Add(card);
        RefreshLightAndShadeOfTablePiles();
    }

    /// <summary>Whether this is a whole position: every pile, and the 52 cards once each.</summary>
    public bool IsComplete() =>
        Count == PileKinds.All.Count
        && PileKinds.All.All(pile => this.GetValueOrDefault(pile)?.totalList is not null)
        && CardUtillity.IsWholeDeck(Values.SelectMany(pile => pile.totalList));

    public IEnumerable<FreeCellPilesType> EmptyAmong(IEnumerable<FreeCellPilesType> piles) =>
        piles.Where(pile => this[pile].IsEmpty());

    public IEnumerable<FreeCellPilesType> FilledAmong(IEnumerable<FreeCellPilesType> piles) =>
        piles.Where(pile => !this[pile].IsEmpty());

    public void MoveCards(Move move)
    {
        this[move.To].totalList.AddRange(this[move.From].totalList.PopRange(move.Count));
        RefreshLightAndShadeOfTablePiles();
    }

    /// <summary>Answers the card's former index. It arrives as it lay, with its sign if it has one.</summary>
    public int GetIndexByCardIdAndRemoveIt(WandMove move)
    {
        var source = this[move.From].totalList;
        var index = source.FindIndex(id => CardUtillity.PlainId(id) == CardUtillity.PlainId(move.CardId));
        this[move.To].totalList.AddRange(source.Cut(index, 1));
        RefreshLightAndShadeOfTablePiles();
        return index;
    }

    public void RefreshLightAndShadeOfTablePiles()
    {
        var capacity = FreeCellRuleUtility.GetMaxNumOfCanMoveCards(this, needDecreaseTableEmpty: false);
        foreach (var pile in PileKinds.Sources)
            this[pile].RefreshLightAndShade(capacity);
    }
}
