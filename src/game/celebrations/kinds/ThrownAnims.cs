/*
 * Replaces the usual flight into the containers with a fade, a hidden change of place and a throw.
 * Play in the base class runs FadeAndPlace, which calls the subclass's Throw at the end. A
 * subclass must therefore put its containers outside the screen in InitContainers, and Throw then
 * moves those containers rather than the cards.
 */
namespace Kelmar.Common;

/// <summary>The cards fade from the table, and are thrown back across the screen from outside it, without a sound.</summary>
public abstract class ThrownAnim : AbstractCardCongratulationAnim
{
    private const float FadeTime = 1;
    private const float Pause = 0.5f;

    protected override void Play() => Run(FadeAndPlace());

    protected abstract void Throw();

    private IEnumerable<Wait> FadeAndPlace()
    {
        yield return Wait.Seconds(Data.moveCardToContainerDelay);
        foreach (var card in TargetObjs)
        {
            HoldWhereSeen(card);
            card.Active = true;
            card.FadeTo(0, FadeTime);
        }
        yield return Wait.Seconds(FadeTime);
        // The cards become opaque again only after the fade has ended and they sit at the origin
        // of a container off the screen; any earlier and they would flash up on the table. Their
        // sort orders are kept.
        for (var i = 0; i < Count; i++)
            TakeCard(i, TargetObjs[i].SortOrder).Faded(1).At(Vector2.Zero).Rotated(0).Scaled(CardScale);
        yield return Wait.Seconds(Pause);
        Throw();
    }
}

/// <summary>Two streams of fast-spinning cards cross the screen in opposite directions.</summary>
public sealed class MeteorAnim : ThrownAnim
{
    private const float StartDistance = 15;
    private const float Scatter = 5;
    /// <summary>
    /// Twice StartDistance, so a card without scatter ends as far beyond the centre as it began
    /// before it.
    /// </summary>
    private const float FlightDistance = 30;
    private static readonly (float Min, float Max) FlightTime = (2, 8);
    private static readonly (float Min, float Max) SpinPeriod = (0.1f, 0.3f);

    protected override IEnumerable<Node> InitContainers()
    {
        var tilt = float.RadiansToDegrees(MathF.Atan((float)Design.Width / Design.Height));
        return ForEachCard(i =>
        {
            var side = i < Count / 2 ? 1 : -1;
            var offset = Random.Between(-Scatter, Scatter);
            // The offset has opposite signs in x and y, which widens the stream instead of just
            // stretching it. With an offset of 5, side 1 gives (20, 10) and side -1 gives (-10,
            // -20), before each part is multiplied by the direction's.
            var place = new Vector2(side * StartDistance + offset, side * StartDistance - offset);
            return AddContainer(place * Angles.Direction(tilt), tilt + side * 90);
        });
    }

    protected override void Throw()
    {
        foreach (var container in Containers)
        {
            var time = Random.Between(FlightTime.Min, FlightTime.Max);
            // The course is taken from the rotation before Spin starts to change it, so the card
            // flies straight while it whirls.
            container.MoveBy(UpOf(container) * FlightDistance, time).Eased(Ease.Linear);
            Spin(container, Random.Between(SpinPeriod.Min, SpinPeriod.Max));
        }
    }
}

/// <summary>The cards shoot up from the bottom edge one by one, and fall back to either side.</summary>
public sealed class FountainAnim : ThrownAnim
{
    private const float SpoutDepth = 0.6f;
    private const float Interval = 0.03f;
    private const float Reach = 7;
    private const float Drop = 5;
    private const float JumpTime = 2;
    private const float SpinPeriod = 0.25f;
    private static readonly (float Min, float Max) JumpHeight = (8, 11);

    protected override IEnumerable<Node> InitContainers() =>
        ForEachCard(_ => AddContainer(new(0, ScreenBottom - SpoutDepth)));

    protected override void Throw() => Run(Spout());

    private IEnumerable<Wait> Spout()
    {
        foreach (var container in Containers)
        {
            yield return Wait.Seconds(Interval);
            // The landing point is never above the spout, which lies below the bottom edge, so
            // each card comes down out of sight.
            var (dx, dy) = (Random.Between(0, Reach), Random.Between(-Drop, 0));
            var height = Random.Between(JumpHeight.Min, JumpHeight.Max);
            var side = RandomSide();
            container.JumpTo(container.Position + new Vector2(dx * side, dy), height, JumpTime).Eased(Ease.OutQuad);
            // The opposite sign makes a card roll towards the side it falls to: clockwise when it
            // goes right.
            Spin(container, SpinPeriod, -side);
        }
    }
}
