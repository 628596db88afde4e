/*
 * Sends containers outward along their own up direction, so a container's rotation decides where
 * its card flies. SpiralAnim starts its arms and the cards' journey together, and the delays in
 * Data set how the two overlap. ExplosionAnim waits until the cards have arrived before it bursts.
 */
namespace Kelmar.Common;

/// <summary>The cards leave the centre one after the other, each turned a little further.</summary>
public sealed class SpiralAnim : AbstractCardCongratulationAnim
{
    protected override IEnumerable<Node> InitContainers() => ForEachCard(_ => AddContainer());

    protected override void Play()
    {
        Run(SendOutArms());
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: false);
    }

    private IEnumerable<Wait> SendOutArms()
    {
        yield return Wait.Seconds(Data.pathAnimDelay);
        foreach (var (i, arm) in Containers.Index())
        {
            yield return Wait.Seconds(Data.moveCardsToContainersInterval);
            // The rotation must be set before UpOf reads it. With an interval angle of 10, arm 3
            // would leave 30 degrees from the first.
            arm.Rotation = Data.spiralIntervalAngle * i;
            arm.MoveTo(UpOf(arm) * Data.spiralCardMoveLength, Data.pathAnimDuration).Eased(Ease.Linear);
        }
    }
}

/// <summary>The cards gather in a tight ring, which bursts in random order.</summary>
public sealed class ExplosionAnim : AbstractCardCongratulationAnim
{
    private const float RingRadius = 1;
    /// <summary>
    /// In degrees, so 24 cards close the ring and card 24 lands on the place of card 0.
    /// </summary>
    private const float RingStep = 15;
    private const float Pause = 1;
    private const float FlightDistance = 20;
    private const float FlightTime = 1.5f;
    private const float FlightInterval = 0.01f;

    protected override IEnumerable<Node> InitContainers() =>
        ForEachCard(i => AddOnCircle(RingRadius, 90 + RingStep * i));

    protected override void Play() =>
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: false, () => Run(Burst()));

    private IEnumerable<Wait> Burst()
    {
        yield return Wait.Seconds(Pause);
        // Shuffling a copy leaves Containers in its own order, which ties index to card.
        var order = Containers.ToArray();
        Random.Shuffle(order);
        foreach (var container in order)
        {
            container.MoveTo(UpOf(container) * FlightDistance, FlightTime).Eased(Ease.Linear);
            yield return Wait.Seconds(FlightInterval);
        }
    }
}
