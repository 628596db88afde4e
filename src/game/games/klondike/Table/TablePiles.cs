using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>
/// The thirteen piles as card objects and slots. A card's place, order and collider all follow from where it is in
/// these lists, so a motion only ever needs to send a card to its place.
/// </summary>
public sealed class TablePiles : PileViews<PilesType>
{
    /// <summary>Of a squared-up pile, only this many cards are drawn: enough for an edge and a shadow.</summary>
    private const int ShownCards = 3;
    private const float RevealInterval = 0.05f;

    private readonly CommonGameLayer _table;
    private readonly Dictionary<PilesType, PlaceholderCard> _placeholders = [];

    // The waste is drawn last, so that its cards slide in over everything else.
    public TablePiles(CommonGameLayer table)
        : base(table, PileKinds.All.Reverse())
    {
        _table = table;
        Layout = new KlondikeLayoutConfig(_table.Layout, leftHand: false);
        foreach (var pile in PileKinds.All.Where(pile => pile != Waste))
        {
            var icon =
                pile == Stock ? PlaceholderType.Update
                : pile.IsColumn() ? PlaceholderType.None
                : PlaceholderType.Ace;
            _placeholders[pile] = _table.CreatePlaceholder(icon, pile);
        }
        _placeholders[Stock].CanTouch = true;
    }

    public KlondikeLayoutConfig Layout { get; private set; }

    /// <summary>Places the slots and the tub for that hand.</summary>
    public void InitPos(bool leftHand)
    {
        Layout = new KlondikeLayoutConfig(_table.Layout, leftHand);
        foreach (var (pile, slot) in _placeholders)
            slot.Position = Layout.StartPos(pile);
        _table.Collectibles.PlaceTub(Layout.Tub);
    }

    /// <summary>Lets the slots appear one after another.</summary>
    public IEnumerable<Wait> PlaceholderCardsAction()
    {
        _placeholders[Stock].StartAction();
        foreach (var (index, column) in PileKinds.Columns.Index())
        {
            _placeholders[column].StartAction();
            _placeholders.GetValueOrDefault(Foundation1 + index)?.StartAction();
            yield return Wait.Seconds(RevealInterval);
        }
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var pile in PileKinds.All)
            Refresh(pile);
    }

    /// <summary>Builds a saved position, at rest.</summary>
    public void Restore(Piles saved)
    {
        foreach (var (pile, ids) in saved)
        {
            this[pile].AddDownCards(ids.Down.Select(id => _table.CreateDealCard(id, faceUp: pile == Waste)));
            this[pile].AddUpCards(ids.Up.Select(id => _table.CreateDealCard(id, faceUp: true)));
            foreach (var card in this[pile].AllCards)
                Place(card);
            Refresh(pile);
        }
    }

    /// <summary>Where the card lies when it is at rest.</summary>
    public Vector2 PlaceOf(CommonCard card)
    {
        var pile = PileOf(card);
        var (down, up) = (this[pile].DownCards, this[pile].UpCards);
        var index = up.IndexOf(card);
        if (pile == Waste)
            return Layout.GetWastePos(index < 0 ? Piles.FanSize : up.Count - 1 - index);
        return index < 0
            ? Layout.GetTargetPos(pile, 0, down.IndexOf(card))
            : Layout.GetTargetPos(pile, index, down.Count);
    }

    /// <summary>Where the next card put on that column or foundation would lie.</summary>
    public Vector2 NextPlaceOn(PilesType pile) =>
        Layout.GetTargetPos(pile, this[pile].UpCards.Count, this[pile].DownCards.Count);

    /// <summary>Puts the card in its place at once.</summary>
    public void Place(CommonCard card)
    {
        card.StopMotion();
        this[PileOf(card)].Add(card).At(PlaceOf(card));
    }

    /// <summary>Slides the card to its place, within its pile or, <paramref name="aloft"/>, over all of them.</summary>
    public Tween Slide(CommonCard card, float time, bool aloft = false) =>
        card.SlideTo(aloft ? _table.AnimationLayer : this[PileOf(card)], PlaceOf(card), time)
            .OnComplete(() => Land(card));

    /// <summary>Lifts the card and carries it to its place.</summary>
    public Tween Fly(CommonCard card, float time) =>
        card.Shown(true).FlyTo(_table.AnimationLayer, PlaceOf(card), time).OnComplete(() => Land(card));

    /// <summary>Closes a pile up after a card was taken from inside it.</summary>
    public void CloseUp(PilesType pile, float time)
    {
        foreach (var card in this[pile].AllCards.Where(card => card.Position != PlaceOf(card)))
            Slide(card, time);
        Refresh(pile);
    }

    /// <summary>Brings orders, colliders and what is drawn in line with the pile's lists.</summary>
    public void Refresh(PilesType pile)
    {
        var container = this[pile];
        container.SortCards();
        container.DownCards.ForEach(card => card.SetColliderEnable(false));
        container.UpCards.ForEach(card => card.SetColliderEnable(pile.IsColumn() || card == container.GetLow()));
        _placeholders.GetValueOrDefault(pile)?.SetColliderEnable(pile == Stock || container.GetTotalSize() == 0);
        CheckShadows(pile);
    }

    private void Land(CommonCard card)
    {
        var pile = PileOf(card);
        this[pile].Add(card);
        this[pile].SortCards();
        CheckShadows(pile);
    }

    private void CheckShadows(PilesType pile)
    {
        var stack = pile.IsFoundation() ? this[pile].UpCards : this[pile].DownCards;
        var buried = pile.IsColumn() ? 0 : stack.Count - ShownCards;
        // A card on its way into the depth of a pile stays in sight until it gets there.
        foreach (var (index, card) in stack.Index())
            card.Active = index >= buried || (card.Active && card.IsTweening);
        if (pile == Waste)
            this[pile].UpCards.ForEach(card => card.Active = true);
    }
}
