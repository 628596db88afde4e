using static Kelmar.FreeCell.FreeCellConst;

namespace Kelmar.FreeCell;

/// <summary>
/// The sixteen piles as card objects and slots. A card's place and order follow from where it is in these lists, so a
/// motion only ever needs to send a card to its place.
/// </summary>
public sealed class TablePiles : PileViews<FreeCellPilesType>
{
    /// <summary>Of a foundation, only this many cards are drawn: their shadows would add up to black.</summary>
    private const int ShownCards = 3;

    private readonly CommonGameLayer _table;
    private readonly Dictionary<FreeCellPilesType, PlaceholderCard> _placeholders;

    public TablePiles(CommonGameLayer table)
        : base(table, PileKinds.All)
    {
        _table = table;
        Layout = new FreeCellLayoutConfig(table.Layout, leftHand: false);
        _placeholders = PileKinds.All.ToDictionary(
            pile => pile,
            pile =>
                table
                    .CreatePlaceholder(pile.IsFoundation() ? PlaceholderType.Ace : PlaceholderType.None, pile)
                    .Shown(true)
        );
    }

    public FreeCellLayoutConfig Layout { get; private set; }

    /// <summary>Lays the slots, the tub and all cards out for that hand.</summary>
    public void InitTablePos(bool leftHand)
    {
        FinishMotions();
        Layout = new FreeCellLayoutConfig(_table.Layout, leftHand);
        foreach (var (pile, slot) in _placeholders)
            slot.Position = Layout.StartPos(pile);
        _table.Collectibles.PlaceTub(Layout.Tub);
        PlaceAll();
    }

    /// <summary>Builds a saved position, at rest and not yet shaded.</summary>
    public void Restore(Piles saved)
    {
        foreach (var pile in PileKinds.All)
            this[pile].AddUpCards(saved[pile].totalList.Select(id => _table.CreateDealCard(id, faceUp: true)));
        PlaceAll();
    }

    /// <summary>Darkens every card that cannot be moved, which then takes no touches.</summary>
    public void CheckAllTableDarkAndLight(Piles saved)
    {
        foreach (var pile in PileKinds.All)
            this[pile].LightTop(saved[pile].totalList.Count - saved[pile].shadeList.Count);
    }

    /// <summary>Where the card lies when it is at rest.</summary>
    public Vector2 PlaceOf(CommonCard card) => PlaceIn(PileOf(card), IndexOf(card));

    /// <summary>Where a card would lie on a pile, with that many more between them.</summary>
    public Vector2 NextPlaceOn(FreeCellPilesType pile, int further = 0) =>
        PlaceIn(pile, this[pile].UpCards.Count + further);

    /// <summary>Slides the card over all piles to its place.</summary>
    public Tween Slide(CommonCard card, float time = COMMON_CARD_MOVE_TIME) =>
        Lift(card).SlideTo(_table.AnimationLayer, PlaceOf(card), time).OnComplete(() => Land(card));

    /// <summary>Lifts the card and carries it to its place.</summary>
    public Tween Fly(CommonCard card, float swell) =>
        Lift(card)
            .FlyTo(_table.AnimationLayer, PlaceOf(card), COMMON_CARD_MOVE_TIME, swell * card.RestingScale)
            .OnComplete(() => Land(card));

    /// <summary>Tidies a pile whose cards from that index on have new places, with input closed while they move.</summary>
    public void RefreshCardPos(FreeCellPilesType pile, int fromIndex = 0)
    {
        _table.BlockInput(COMMON_CARD_MOVE_TIME);
        foreach (var card in this[pile].UpCards.Skip(fromIndex))
            card.SlideTo(this[pile], PlaceOf(card), COMMON_CARD_MOVE_TIME);
        this[pile].SortCards();
    }

    /// <summary>Follows a change in a pile's size: a long column closes up or opens out. Tells whether it did.</summary>
    public bool RefreshVerticalMargin(FreeCellPilesType pile, int added)
    {
        HideBuried(pile);
        var size = this[pile].UpCards.Count;
        var hasChanged = Layout.VerticalMargin(pile, size) != Layout.VerticalMargin(pile, size - added);
        if (hasChanged)
            RefreshCardPos(pile);
        return hasChanged;
    }

    private void PlaceAll()
    {
        foreach (var card in PileKinds.All.SelectMany(pile => this[pile].UpCards))
            Land(card.At(PlaceOf(card)));
    }

    private CommonCard Lift(CommonCard card) => card.Shown(true).Sorted(IndexOf(card));

    private void Land(CommonCard card)
    {
        this[PileOf(card)].Add(card).Sorted(IndexOf(card));
        HideBuried(PileOf(card));
    }

    private void HideBuried(FreeCellPilesType pile)
    {
        if (!pile.IsFoundation())
            return;
        var cards = this[pile].UpCards;
        foreach (var (index, card) in cards.Index())
            card.Active = index >= cards.Count - ShownCards || card.Parent != this[pile];
    }

    private int IndexOf(CommonCard card) => this[PileOf(card)].UpCards.IndexOf(card);

    private Vector2 PlaceIn(FreeCellPilesType pile, int index) =>
        Layout.GetTargetPos(pile, index, this[pile].UpCards.Count);
}
