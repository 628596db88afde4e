namespace Kelmar.Common;

/// <summary>
/// What the tables of Pyramid and Tripeaks share. A card's <see cref="CommonCard.Extra"/> is its number, and all 52
/// exist for the whole deal, so the saved lists alone say where each belongs.
/// </summary>
public abstract class TemplateGameLayer : CommonGameLayer
{
    private const float TubY = -3.12f;

    private int _lifts;

    public TempleteData Template => Levels.CurTemplate;

    protected abstract TemplateLevelModel Levels { get; }

    /// <summary>Makes the deal's cards, hidden and face down, with signs on those numbers.</summary>
    public void CreateCards(IEnumerable<int> signedNumbers)
    {
        foreach (var (number, id) in DealString.ToIds(Levels.Deal).Index())
        {
            var card = CreateDealCard(id, faceUp: false).Hidden();
            card.Extra = number;
            card.SetColliderEnable(false);
        }
        foreach (var number in signedNumbers)
            Collectibles.Mark(Cards[number]);
    }

    /// <summary>The slots whose cards carry a sign in a fresh deal.</summary>
    public List<int> DrawSignSlots() => Collectibles.GetRandomIndexList(Enumerable.Range(0, Template.DeckCardCount));

    /// <summary>Ends whatever the card was doing, and holds it over the piles and the cards lifted before it.</summary>
    public void Lift(CommonCard card)
    {
        card.Shown(true).Sorted(++_lifts).SetParent(AnimationLayer);
        card.StopMotion();
        card.CardView.FinishTweens();
        card.ResetRotate();
    }

    public bool IsLifted(CommonCard card) => card.Parent == AnimationLayer;

    /// <summary>Brings the lifted cards to where they are going, so that a wand starts from a table at rest.</summary>
    public void LandCards()
    {
        foreach (var card in Cards.Where(IsLifted).ToList())
            card.FinishTweens();
    }

    /// <summary>Shows the dead end; until something changes the position, announcing it again only shows it again.</summary>
    public void AnnounceDeadEnd() => this.SendEvent<OpenNoSolutionPanelEvent>();

    protected override void IninGame() => Collectibles.PlaceTub(TubPlaces.AtRightEdge(Layout, TubY));

    protected override void ClearGameLayer()
    {
        base.ClearGameLayer();
        _lifts = 0;
    }

    /// <summary>Records the win at once, and after the wait celebrates it with all cards, starting from that point.</summary>
    protected void RecordAndCelebrate(float wait, Vector2 start)
    {
        UndoStack.Clear();
        Victory.Record();
        DealScope.Run(Celebrate());

        IEnumerable<Wait> Celebrate()
        {
            yield return Wait.Seconds(wait);
            // The last card may land in the frame in which the wait ends: it is shown there before the cards gather.
            yield return Wait.Frame;
            foreach (var card in Cards)
            {
                Lift(card);
                card.At(start).UpdateFaceUp(true);
            }
            Victory.Celebrate(Cards);
        }
    }
}
