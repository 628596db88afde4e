namespace Kelmar.Common;

/// <summary>Four small wheels turn counter-clockwise.</summary>
public sealed class FourCircleAnim : AbstractCardCongratulationAnim
{
    private const float Radius = 1;
    private static readonly Vector2[] Hubs = [new(0, 2.5f), new(-1.5f, 0), new(1.5f, 0), new(0, -2.5f)];

    private Node[] _circlePoint = [];

    protected override IEnumerable<Node> InitContainers()
    {
        // Earlier cards lie over later ones, and so do their wheels.
        _circlePoint = [.. Hubs.Select((hub, wheel) => AddCentre(hub).Sorted(-wheel))];
        var spokes = Count / Hubs.Length;
        return ForEachCard(i => AddOnCircle(Radius, FullTurn / spokes * (i % spokes), _circlePoint[i / spokes]));
    }

    protected override void Play() =>
        MoveCardToContainerAnim(
            needRotate: true,
            isOrderIncrease: false,
            () => After(Data.axisRotationAnimDelay, Turn)
        );

    private void Turn()
    {
        foreach (var wheel in _circlePoint)
            Spin(wheel, Data.axisRotationDuration);
    }
}

/// <summary>A cross of four arms fills from the tips inward while it turns.</summary>
public sealed class RotateCrossAnim : AbstractCardCongratulationAnim
{
    private const int Arms = 4;
    private const float ArmLength = 3;
    private const float Step = 0.22f;

    private Node _centre = null!;

    protected override IEnumerable<Node> InitContainers()
    {
        _centre = AddCentre();
        return ForEachCard(i => AddOnCircle(ArmLength - Step * (i / Arms), 90 + FullTurn / Arms * (i % Arms), _centre));
    }

    protected override void Play()
    {
        After(Data.axisRotationAnimDelay, () => Spin(_centre, Data.axisRotationDuration));
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: true);
    }
}

/// <summary>Two wheels turn against each other and trade cards where they touch, so the cards run a figure eight.</summary>
public sealed class RotateEightAnim : AbstractCardCongratulationAnim
{
    private const float Radius = 1.8f;

    private Node _top = null!;
    private Node _bottom = null!;

    private int Spokes => Count / 2;

    protected override IEnumerable<Node> InitContainers()
    {
        // Turned so that the first card of each wheel stands where the two touch.
        _top = AddCentre(new(0, Radius)).Rotated(-90);
        _bottom = AddCentre(new(0, -Radius)).Rotated(90);
        var step = FullTurn / Spokes;
        return ForEachCard(i =>
            i < Spokes ? AddOnCircle(Radius, -step * i, _top) : AddOnCircle(Radius, step * (i - Spokes), _bottom)
        );
    }

    protected override void Play() =>
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: true, () => Run(Turn()));

    private IEnumerable<Wait> Turn()
    {
        yield return Wait.Seconds(Data.axisRotationAnimDelay);
        Spin(_top, Data.axisRotationDuration, -1);
        Spin(_bottom, Data.axisRotationDuration);
        for (var pair = Spokes - 1; pair >= 0; pair--)
        {
            yield return Wait.Seconds(Data.axisRotationDuration / Spokes);
            Trade(Containers[pair], Containers[pair + Spokes]);
        }
    }

    private void Trade(Node upper, Node lower)
    {
        _bottom.Add(upper);
        _top.Add(lower);
        (upper.Position, lower.Position) = (lower.Position, upper.Position);
        // The two meet head to head: half a turn lets each keep its look on the screen.
        (upper.Rotation, lower.Rotation) = (lower.Rotation - 180, upper.Rotation - 180);
    }
}
