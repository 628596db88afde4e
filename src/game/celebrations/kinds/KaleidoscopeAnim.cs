/*
 * Animates containers on two levels: each has its own moves, turns and scales, while their shared
 * parent _centre turns and shrinks the whole figure. Play lets the cards travel into containers
 * that are themselves shrinking to nothing, and then starts Dance. Dance queues all its steps at
 * once with delays instead of waiting between them, so the time constants and the order of the
 * calls together decide what is seen. The first half of the containers forms the outer ring, the
 * second half the inner one.
 */
namespace Kelmar.Common;

/// <summary>
/// The cards vanish into the centre, unfold as two rings, fold into a flower, open again and collapse, while the whole
/// figure turns to and fro. It makes no sound.
/// </summary>
public sealed class KaleidoscopeAnim : AbstractCardCongratulationAnim
{
    private const float GatherTime = 0.7f;
    /// <summary>
    /// Later than GatherTime, so the containers have shrunk to 0 before the dance begins to scale
    /// them up again.
    /// </summary>
    private const float DanceStart = 0.8f;
    private const float OuterRadius = 3;
    private const float InnerRadius = 1.9f;

    // Counted from the start of the dance.
    private const float Stagger = 0.03f;
    private const float TravelTime = 0.58f;
    private const float FoldAt = 2;
    private const float ReopenAt = 2.5f;
    /// <summary>
    /// Equals ReopenAt - FoldAt, and CollapseAt - ReopenAt, so each of these phases starts just as
    /// the one before it ends.
    /// </summary>
    private const float FoldTime = 0.5f;
    private const float CollapseAt = 3;
    private const float TurnTime = 1.5f;
    private const float ShrinkTime = 0.67f;
    private const float ShrunkScale = 0.8f;

    private static readonly Vector2 OuterPetal = new(0.5f, 1);
    private static readonly Vector2 InnerPetal = new(0.3f, 1);

    private Node _centre = null!;

    private int Half => Count / 2;

    protected override IEnumerable<Node> InitContainers()
    {
        _centre = AddCentre();
        return ForEachCard(i => AddContainer(Vector2.Zero, AngleOf(i) - 90, _centre));
    }

    protected override void Play()
    {
        After(Data.moveCardToContainerDelay, TakeCards);
        foreach (var container in Containers)
            container.ScaleTo(0, GatherTime);
        After(DanceStart, Dance);
    }

    /// <summary>
    /// Containers i and i + Half share an angle, which makes them a pair: with 52 cards, 3 and 29
    /// belong together.
    /// </summary>
    private float AngleOf(int i) => FullTurn / Half * (i % Half);

    private void TakeCards()
    {
        for (var i = 0; i < Count; i++)
        {
            // The falling order keeps earlier cards above later ones.
            var card = TakeCard(i, Count - i);
            card.MoveTo(Vector2.Zero, Data.moveCardToContainerDuration);
            card.ScaleTo(CardScale, Data.moveCardToContainerDuration).OnComplete(() => card.Rotation = 0);
        }
    }

    // A container's steps overlap in time. The later tween wins, so the order of these calls matters.
    private void Dance()
    {
        TurnFigure();
        for (var k = 0; k < Half; k++)
        {
            var (outer, inner, angle) = (Containers[k], Containers[Half + k], AngleOf(k));
            var outward = Angles.Direction(angle);

            Travel(outer, outward * OuterRadius, angle - 90, Vector2.One, Stagger * k);
            Fold(outer, Vector2.Zero, angle, OuterPetal, FoldAt);
            Fold(outer, outward * OuterRadius, angle - 90, Vector2.One, ReopenAt);
            // The collapse swaps the halves' delays: the inner ring goes first and the outer
            // follows. With 52 cards the last outer container starts at 3 + 0.03 * 51 = 4.53 and
            // is gone at 5.11.
            Travel(outer, Vector2.Zero, 0, Vector2.Zero, CollapseAt + Stagger * (Half + k));

            // The inner partner stands on the opposite side of the centre, turned by 180 degrees
            // against the outer one so that it also points outward. With 52 cards the last one
            // travels from 1.53 to 2.11, past FoldAt, which is why its fold has to be queued after
            // this.
            Travel(inner, -outward * InnerRadius, angle + 90, Vector2.One, Stagger * (Half + k));
            inner.ScaleTo(InnerPetal, FoldTime).After(FoldAt).Eased(Ease.Linear);
            inner.ScaleTo(Vector2.One, FoldTime).After(ReopenAt).Eased(Ease.Linear);
            Travel(inner, Vector2.Zero, 0, Vector2.Zero, CollapseAt + Stagger * k);
        }
    }

    private void TurnFigure()
    {
        // The jump to 90 is not seen, as the containers are still at scale 0. From here the turns
        // lead to 180, 0 and back to 90.
        _centre.Rotation = 90;
        var turns = Tween.Sequence(_centre);
        foreach (var degrees in new[] { 90, -180, 90 })
            turns.Append(_centre.RotateBy(degrees, TurnTime).Eased(Ease.Linear));
        turns.Insert(TurnTime, _centre.ScaleTo(ShrunkScale, ShrinkTime));
    }

    private static void Travel(Node container, Vector2 position, float rotation, Vector2 scale, float delay) =>
        Pose(container, position, rotation, scale, delay, TravelTime, Ease.OutQuad);

    private static void Fold(Node container, Vector2 position, float rotation, Vector2 scale, float delay) =>
        Pose(container, position, rotation, scale, delay, FoldTime, Ease.Linear);

    private static void Pose(
        Node node,
        Vector2 position,
        float rotation,
        Vector2 scale,
        float delay,
        float time,
        Ease ease
    )
    {
        node.MoveTo(position, time).After(delay).Eased(ease);
        node.RotateTo(rotation, time).After(delay).Eased(ease);
        node.ScaleTo(scale, time).After(delay).Eased(ease);
    }
}
