using System.Runtime.CompilerServices;

namespace Kelmar.Common;

/// <summary>A table's piles of card objects, by the game's own pile ids. A game adds where their cards lie.</summary>
/// <param name="piles">In drawing order, from the back.</param>
public abstract class PileViews<TPile>(CommonGameLayer table, IEnumerable<TPile> piles)
    where TPile : struct, Enum
{
    private readonly Dictionary<TPile, CardsContainer> _containers = piles.ToDictionary(
        pile => pile,
        pile => table.PileLayer.Add(new CardsContainer(Convert.ToInt32(pile), $"{pile}"))
    );

    public CardsContainer this[TPile pile] => _containers[pile];

    public static TPile PileOf(CommonCard card) => PileWithId(card.Extra);

    /// <summary>The card and those on it; none unless it is one of its pile's open cards.</summary>
    public List<CommonCard> RunFrom(CommonCard card) =>
        [.. this[PileOf(card)].UpCards.SkipWhile(other => other != card)];

    /// <summary>The piles that dropping the dragged cards may mean, nearest first.</summary>
    public List<TPile> DropTargets() =>
        table.Drag.TargetPiles(card => this[PileOf(card)].GetLow() == card).ConvertAll(PileWithId);

    /// <summary>Each foundation's suit: the one it has, or the next that none has.</summary>
    public List<(TPile Foundation, CardSuit Suit)> SuitsOf(IReadOnlyList<TPile> foundations)
    {
        CardSuit? SuitOn(TPile foundation) => this[foundation].GetLow()?.CardData.CardSuit;
        var free = new Queue<CardSuit>(
            Enumerable
                .Range(0, CardUtillity.SuitSize)
                .Select(suit => (CardSuit)suit)
                .Where(suit => foundations.All(pile => SuitOn(pile) != suit))
        );
        return [.. foundations.Select(foundation => (foundation, SuitOn(foundation) ?? free.Dequeue()))];
    }

    /// <summary>Lands whatever is still on its way.</summary>
    public void FinishMotions()
    {
        foreach (var card in table.Cards)
            card.FinishTweens();
    }

    public virtual void Clear()
    {
        foreach (var container in _containers.Values)
            container.Clear();
    }

    private static TPile PileWithId(int id) => Unsafe.BitCast<int, TPile>(id);
}
