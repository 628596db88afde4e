namespace Kelmar.Common;

/// <summary>Carries a run of cards after the pointer, and tells what lies under it when it is dropped.</summary>
public sealed class CardDrag(CommonGameLayer table) : Node
{
    private const float FollowRate = 30;
    private const float TiltRate = 10;
    private const float TiltAngle = 15;
    private const float TiltLag = 0.2f;
    private const float SettledAngle = 0.1f;

    private Vector2 _offset;
    private float _step;

    /// <summary>The card under the pointer and those carried with it; empty between drags.</summary>
    public IReadOnlyList<CommonCard> Group { get; private set; } = [];

    public CommonCard? Card => Group.Count > 0 ? Group[0] : null;

    public bool IsDragging => Group.Count > 0;

    private Vector2 Destination => World.Input.TablePosition - _offset;

    /// <summary>Lifts a run, bottom card first, whose cards will trail <paramref name="spacing"/> units apart.</summary>
    public void Begin(CommonCardDragEvent e, IEnumerable<CommonCard> run, float spacing = 0)
    {
        Group = [.. run];
        _offset = e.StartPos - e.Card.WorldPosition;
        _step = spacing;
        foreach (var card in Group)
        {
            card.SetParent(table.AnimationLayer);
            card.StopMotion();
            card.SetColliderEnable(card == e.Card);
        }
    }

    /// <summary>Forgets the run, and answers it. Where the cards go is the table's affair.</summary>
    public IReadOnlyList<CommonCard> End()
    {
        var run = Group;
        Group = [];
        return run;
    }

    /// <summary>
    /// The cards and slots under the lead card, nearest first. The card is taken to be where it is heading, so that
    /// a quick throw lands where it was aimed.
    /// </summary>
    public List<Node> Overlapping()
    {
        var area = Rect.Around(Destination, BaseCard.CardSize * Group[0].WorldScale);
        return
        [
            .. World
                .Scene.CollidersOverlapping(area)
                .Where(node => node is IGetExtra && node != Card)
                .OrderBy(node => Vector2.Distance(node.WorldPosition, area.Center)),
        ];
    }

    /// <summary>
    /// The piles that the drop may mean, nearest first: of several things under the card, only the slots and the
    /// top cards of other piles count.
    /// </summary>
    public List<int> TargetPiles(Func<CommonCard, bool> isTopOfPile)
    {
        var hits = Overlapping().Cast<IGetExtra>().ToList();
        if (hits.Count > 1)
            hits.RemoveAll(hit => hit.Extra == Group[0].Extra || (hit is CommonCard card && !isTopOfPile(card)));
        return hits.ConvertAll(hit => hit.Extra);
    }

    protected override void OnUpdate()
    {
        if (Card is not { } lead || !World.Input.IsDown || !table.CanTouch)
            return;
        var share = Math.Min(1, World.DeltaTime * FollowRate);
        lead.WorldPosition = Vector2.Lerp(lead.WorldPosition, Destination, share);
        CardMoveXInertia(lead);
        for (var i = 1; i < Group.Count; i++)
        {
            Group[i].Position = new(lead.X, float.Lerp(Group[i].Y, Group[i - 1].Y - _step, share));
            Group[i].Rotation = lead.Rotation;
        }
    }

    // The card leans into the pull for as long as it lags behind the pointer.
    private void CardMoveXInertia(CommonCard lead)
    {
        var lag = Destination.X - lead.WorldPosition.X;
        var tilt = Math.Abs(lag) > TiltLag ? -Math.Sign(lag) * TiltAngle : 0;
        var angle = float.Lerp(lead.Rotation, tilt, Math.Min(1, World.DeltaTime * TiltRate));
        lead.Rotation = Math.Abs(angle - tilt) < SettledAngle ? tilt : angle;
    }
}
