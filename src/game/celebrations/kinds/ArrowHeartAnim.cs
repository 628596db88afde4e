/*
 * Drives the containers round the path while the dealt cards travel to them, then ends the figure
 * in timed stages. InitContainers has to run first, because it creates the arrow that Pierce
 * shoots and Stop recycles. Play starts the laps at once and keeps their tweens in _laps; Pierce
 * starts when the cards have arrived, and brakes the ring through those tweens.
 */
namespace Kelmar.Common;

/// <summary>The cards run round a heart. An arrow flies through it; the heart stops, draws in and bursts.</summary>
public sealed class ArrowHeartAnim : AbstractCardCongratulationAnim
{
    private const float ArrowDelay = 0.8f;
    private const float SlowDownTime = 1;
    private const float StillTime = 0.5f;
    private const float ShrinkFactor = 0.85f;
    private const float ShrinkTime = 1;
    private const float BurstDelay = 1.2f;
    private const float BurstFactor = 10;
    private static readonly (float Min, float Max) BurstTime = (2, 4);
    private static readonly (float Min, float Max) SpinPeriod = (0.25f, 2);

    private CardArrow _arrow = null!;
    private List<Tween> _laps = [];

    protected override IEnumerable<Node> InitContainers()
    {
        _arrow = new CardArrow(ContainerParent, CardScale);
        return AddAtPathStart(AddCentre().Sorted(CardArrow.TargetOrder));
    }

    protected override void Play()
    {
        _laps = ContainerPathAnim();
        MoveCardToContainerAnim(needRotate: false, isOrderIncrease: false, () => Run(Pierce()));
    }

    protected override void Stop() => _arrow.Recycle();

    private IEnumerable<Wait> Pierce()
    {
        yield return Wait.Seconds(ArrowDelay);
        _arrow.Shoot();
        yield return Wait.Seconds(CardArrow.FlightTime);
        Tween.Value(1, 0, SlowDownTime, speed => _laps.ForEach(lap => lap.TimeScale = speed), ContainerParent);
        yield return Wait.Seconds(SlowDownTime + StillTime);
        foreach (var (k, container) in Containers.Index())
        {
            // The laps are merely frozen at a time scale of 0, so they are killed before a new
            // move takes over the position.
            container.KillTweens();
            container.MoveTo(BetweenNeighbours(k) * ShrinkFactor, ShrinkTime).Eased(Ease.OutCubic);
        }
        yield return Wait.Seconds(BurstDelay);
        foreach (var (k, container) in Containers.Index())
        {
            container.FinishTweens();
            container.MoveTo(BetweenNeighbours(k) * BurstFactor, Random.Between(BurstTime.Min, BurstTime.Max));
            var direction = RandomSide();
            Spin(container, Random.Between(SpinPeriod.Min, SpinPeriod.Max), direction);
        }
    }

    /// <summary>
    /// The midpoint of both neighbours, wrapping at the ends: with 52 containers, k = 0 uses 51 and
    /// 1. Scaled by 0.85 it draws the heart in, by 10 it flings the cards outward.
    /// </summary>
    private Vector2 BetweenNeighbours(int k) =>
        (Containers[(k + Count - 1) % Count].Position + Containers[(k + 1) % Count].Position) / 2;
}
