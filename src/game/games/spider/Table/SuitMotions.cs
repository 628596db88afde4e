using static Kelmar.Spider.SpiderConst;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>A completed suit: it pops, flies to the foundation in one of ten ways, and lands under a web.</summary>
public sealed class SuitMotions : Node
{
    /// <summary>The length of the pop, from the king's swell until the ace has settled.</summary>
    public const float SCALE_ANI_TIME = 0.674f;

    private const float PopWait = COMMON_CARD_MOVE_TIME + 0.05f;
    private const float PopDelay = 0.05f;
    private const float PopInterval = 0.016f;
    private const float PopTime = 0.2f;
    private const float PopScale = 1.5f;
    private const float AdaptDelay = 0.1f;

    private readonly SpiderGameLayer _table;
    private readonly Node _wheel;
    private readonly List<Routine> _collects = [];

    internal SuitMotions(SpiderGameLayer table)
    {
        _table = table;
        _wheel = table.AnimationLayer.Add(new Node("Wheel").Sorted(-1));
    }

    /// <summary>Decides how the next suit flies.</summary>
    public Func<CARD_COLLECT_ANI_TYPE> ChooseKind { get; set; } =
        () => World.Current.Random.Pick(Enum.GetValues<CARD_COLLECT_ANI_TYPE>());

    /// <summary>Whether a suit, the wand's included, is on its way.</summary>
    internal bool IsCollecting => _collects.Any(collect => collect.IsRunning);

    private TablePiles View => _table.View;

    /// <summary>Collects one completed suit, if there is any: that column's, or else the first.</summary>
    internal bool TryCollect(SpiderPilesType first = Table0)
    {
        bool Collects(SpiderPilesType column)
        {
            var check = new CheckCollectCardsCommand(column);
            this.SendCommand(check);
            return check.canCollect;
        }

        return Collects(first) || (SpiderRuleUtility.FirstCollectable(_table.Saved) is { } other && Collects(other));
    }

    /// <summary>
    /// Puts the cards, king first, on the foundation's list and plays <paramref name="steps"/>. Input stays closed
    /// until the king has landed; once the steps have ended too comes the next completed suit, or the checks.
    /// </summary>
    internal void Collect(List<CommonCard> cards, IEnumerable<Wait> steps, Action check)
    {
        View[Foundation].AddUpCards(cards);
        View.Shade(Foundation);
        var reopenInput = _table.HoldInput();
        _table.DealScope.Run(OpenInputAsTheKingLands());
        Routine? collect = null;
        collect = _table.DealScope.Run(Play());
        _collects.RemoveAll(other => !other.IsRunning);
        _collects.Add(collect);

        bool KingHasLanded() => cards[0].Parent == View[Foundation];

        // The other cards may still be flying, and the columns closing up after a wand: a move may start the next suit.
        IEnumerable<Wait> OpenInputAsTheKingLands()
        {
            yield return Wait.Until(KingHasLanded);
            reopenInput();
        }

        IEnumerable<Wait> Play()
        {
            yield return Wait.For(steps);
            yield return Wait.Until(KingHasLanded);
            _collects.Remove(collect!);
            TryCollect();
            check();
        }
    }

    /// <summary>Scores a suit, to be shown when its cards have come to rest.</summary>
    internal void Score(float delay) =>
        this.SendCommand(new ChangeScoreCommand { scoreNum = SuitScore, delay = delay });

    /// <summary>The pop, and then the start of the flight.</summary>
    internal IEnumerable<Wait> PopAndFly(List<CommonCard> cards, CollectFlight flight)
    {
        _table.DealScope.After(PopDelay, () => AudioHub.PlaySound(AudioRes.GAME_COLLECT_SCALE));
        foreach (var (index, card) in cards.Index())
        {
            var delay = PopDelay + index * PopInterval;
            card.ScaleTo(PopScale * card.RestingScale, PopTime).After(delay);
            card.ScaleTo(card.RestingScale, PopTime).After(delay + PopTime + PopInterval);
        }
        yield return Wait.Seconds(SCALE_ANI_TIME);

        var stage = new CollectStage(cards, View.PlaceOf(cards[0]), _table.AnimationLayer, _wheel.Rotated(0));
        foreach (var (index, card) in cards.Index())
            flight.Motion(stage.PartOf(index)).OnComplete(() => Land(card, index, flight));
    }

    protected override void OnCreate() => this.RegisterEvent<CollectCardsEvent>(e => OnCollectCards(e.From));

    private void OnCollectCards(SpiderPilesType column)
    {
        _table.StartCorePlayTimer();
        var cards = View[column].UpCards.PopRange(CardUtillity.RankSize);
        foreach (var (index, card) in cards.Index())
        {
            card.SetParent(_table.AnimationLayer);
            card.Sorted(index).ResetMaskState();
        }
        Collect(cards, DoCollectCardMove(column, cards, CollectFlight.Of(ChooseKind())), OfferFinish);
    }

    private IEnumerable<Wait> DoCollectCardMove(SpiderPilesType column, List<CommonCard> cards, CollectFlight flight)
    {
        var length = SCALE_ANI_TIME + flight.Length;
        Score(COMMON_CARD_MOVE_TIME + length);
        this.SendCommand(new SpiderCheckOpenTableCardCommand(column, length) { playAudio = true });
        this.SendCommand(new CheckIsVictoryCommand(COMMON_CARD_MOVE_TIME + length));
        yield return Wait.Seconds(PopWait);
        yield return Wait.For(PopAndFly(cards, flight));
        yield return Wait.Seconds(flight.Length);

        View.Shade(column);
        _table.Moves.CheckHightAdapt(column, AdaptDelay);
    }

    private void OfferFinish()
    {
        if (!IsCollecting && !_table.IsAutoCollecting)
            this.SendCommand<CheckCanAutoCollect>();
    }

    private void Land(CommonCard card, int index, CollectFlight flight)
    {
        if (index == CardUtillity.RankSize - 1 || (flight.LandsOneByOne && index % 2 == 0))
            AudioHub.PlaySound(AudioRes.GAME_UNDO);
        View.Land(card);
        if (index == 0)
            ShowSpiderWebAction.ShowAt(card.ScreenPosition);
        this.SendEvent<TryRemoveViewSignEvent>();
    }
}
