using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>
/// The twelve piles as card objects and slots. A card's place, order and shade all follow from where it is in these
/// lists, so a motion only ever needs to send a card to its place.
/// </summary>
public sealed class TablePiles : PileViews<SpiderPilesType>
{
    /// <summary>Of a squared-up row or suit, only this many cards are drawn: their shadows would add up to black.</summary>
    private const int ShownCards = 2;

    private readonly CommonGameLayer _table;
    private readonly Dictionary<SpiderPilesType, PlaceholderCard> _placeholders = [];
    private readonly Dictionary<SpiderPilesType, ColumnSteps> _steps = [];
    private readonly Dictionary<CommonCard, int> _stockGroups = [];

    public TablePiles(CommonGameLayer table)
        : base(table, PileKinds.All)
    {
        _table = table;
        Layout = new SpiderLayoutConfig(table.Layout, leftHand: false);
        foreach (var column in PileKinds.Columns)
        {
            _placeholders[column] = table.CreatePlaceholder(PlaceholderType.None, column).Shown(true);
            _steps[column] = SpiderLayoutConfig.WidestSteps;
        }
    }

    public SpiderLayoutConfig Layout { get; private set; }

    /// <summary>Lays the slots, the tub and all cards out for that hand.</summary>
    public void InitPos(bool leftHand)
    {
        FinishMotions();
        Layout = new SpiderLayoutConfig(_table.Layout, leftHand);
        foreach (var (column, slot) in _placeholders)
            slot.Position = Layout.StartPos(column);
        _table.Collectibles.PlaceTub(Layout.Tub);
        foreach (var (index, card) in this[Stock].DownCards.Index())
            _stockGroups[card] = index / Piles.RowSize;
        PlaceAll();
    }

    /// <summary>The steps stay as they are: a column adapts when it is next played on.</summary>
    public override void Clear()
    {
        base.Clear();
        _stockGroups.Clear();
    }

    /// <summary>Makes the cards of a saved position. They are still to be placed.</summary>
    public void Restore(Piles saved)
    {
        foreach (var (index, id) in saved[Stock].down.Index().Where(entry => entry.Item != SpiderCardIdsData.Hole))
            AddToStock(_table.CreateDealCard(id, faceUp: false), index / Piles.RowSize);
        foreach (var (pile, ids) in saved.Where(pile => pile.Key != Stock))
        {
            this[pile].AddDownCards(ids.down.Select(id => _table.CreateDealCard(id, faceUp: false)));
            this[pile].AddUpCards(ids.up.Select(id => _table.CreateDealCard(id, faceUp: true)));
        }
    }

    public void AddToStock(CommonCard card, int group)
    {
        this[Stock].AddDownCard(card);
        _stockGroups[card] = group;
    }

    /// <summary>Where the card lies when it is at rest.</summary>
    public Vector2 PlaceOf(CommonCard card) =>
        PileOf(card) switch
        {
            Stock => Layout.StockPos(_stockGroups[card]),
            Foundation => Layout.FoundationPos(IndexOf(card) / CardUtillity.RankSize),
            var column => PlaceIn(column, IndexOf(card)),
        };

    /// <summary>Where a lit card would lie on a column, with that many more between them.</summary>
    public Vector2 NextPlaceOn(SpiderPilesType column, int further = 0) =>
        PlaceIn(column, this[column].GetTotalSize() + further);

    /// <summary>Fits a column's steps to the cards it has now, and tells whether they changed. It moves no card.</summary>
    public bool UpdateSteps(SpiderPilesType column)
    {
        var (before, lit) = (_steps[column], LitCount(column));
        _steps[column] = Layout.StepsFor(this[column].DownCards.Count, this[column].UpCards.Count - lit, lit);
        return _steps[column] != before;
    }

    /// <summary>Brings the shades and colliders in line with the pile's lists.</summary>
    public void Shade(SpiderPilesType pile)
    {
        if (pile.IsColumn())
            this[pile].LightTop(LitCount(pile));
        else
            this[pile].UpCards.ForEach(card => card.SetColliderEnable(false));
        this[pile].DownCards.ForEach(card => card.SetColliderEnable(pile == Stock));
    }

    /// <summary>Puts every card in its place at once.</summary>
    public void PlaceAll()
    {
        foreach (var pile in PileKinds.All)
        {
            foreach (var card in this[pile].AllCards)
                this[pile].Add(card).At(PlaceOf(card)).Sorted(OrderOf(card));
            Shade(pile);
            HideBuried(pile);
        }
    }

    /// <summary>Slides the card over all piles to its place.</summary>
    public Tween Slide(CommonCard card, float time) =>
        Landing(card, Lift(card).SlideTo(_table.AnimationLayer, PlaceOf(card), time));

    /// <summary>Lifts the card and carries it to its place.</summary>
    public Tween Fly(CommonCard card, float time, float swell) =>
        Landing(card, Lift(card).FlyTo(_table.AnimationLayer, PlaceOf(card), time, swell * card.RestingScale));

    /// <summary>Lays a card that has arrived into its pile.</summary>
    public void Land(CommonCard card)
    {
        this[PileOf(card)].Add(card).Sorted(OrderOf(card)).Rotated(0);
        HideBuried(PileOf(card));
    }

    public void HideBuried(SpiderPilesType pile)
    {
        if (pile.IsColumn())
            return;
        foreach (
            var stack in this[pile]
                .Children.Where(card => ((CommonCard)card).Extra == (int)pile)
                .GroupBy(card => float.Round(card.X, 2))
        )
        {
            foreach (var (depth, card) in stack.OrderByDescending(card => card.SortOrder).Index())
                card.Active = depth < ShownCards;
        }
    }

    /// <summary>Its index in the pile, except that a completed suit lies with its king on top.</summary>
    public int OrderOf(CommonCard card) =>
        IndexOf(card) is var index && PileOf(card) == Foundation
            ? index + CardUtillity.RankSize - 2 * (index % CardUtillity.RankSize)
            : index;

    private CommonCard Lift(CommonCard card) => card.Shown(true).Sorted(OrderOf(card));

    // A card whose suit was completed on the way stays in the air, for the flight to the foundation.
    private Tween Landing(CommonCard card, Tween flight) =>
        flight.OnComplete(() =>
        {
            if (PileOf(card) != Foundation)
                Land(card);
        });

    private int IndexOf(CommonCard card)
    {
        var pile = this[PileOf(card)];
        return pile.UpCards.IndexOf(card) is >= 0 and var up ? pile.DownCards.Count + up : pile.DownCards.IndexOf(card);
    }

    private int LitCount(SpiderPilesType column) =>
        this[column].UpCards.TopRunLength((under, card) => SpiderRuleUtility.ContinuesRun(under.CardId, card.CardId));

    private Vector2 PlaceIn(SpiderPilesType column, int index)
    {
        var down = Math.Min(index, this[column].DownCards.Count);
        var shaded = Math.Min(index - down, this[column].UpCards.Count - LitCount(column));
        var (steps, lit) = (_steps[column], index - down - shaded);
        return Layout.StartPos(column)
            - new Vector2(0, down * SpiderLayoutConfig.CardVSpace + shaded * steps.Shaded + lit * steps.Lit);
    }
}
