namespace Kelmar.Common;

/// <summary>The cards stack in a column, half as high as the screen, and rest a moment before it moves.</summary>
public abstract class ColumnAnim : AbstractCardCongratulationAnim
{
    private const float Pause = 1;

    protected override void Play() =>
        MoveCardToContainerAnim(needRotate: false, isOrderIncrease: true, () => After(Pause, MoveColumn));

    protected abstract void MoveColumn();

    /// <summary>The height of one of the column's rows, counted from the top.</summary>
    protected float RowY(int row, int rows)
    {
        var top = MathF.Abs(ScreenBottom - ContainerParent.WorldPosition.Y) / 2;
        return top - 2 * top / rows * row;
    }
}

/// <summary>The column opens from the top like a zipper, its cards peeling off left and right in turn.</summary>
public sealed class VerticalZipperAnim : ColumnAnim
{
    private const float Reach = 10;
    private const float FlightTime = 8;
    private const float SpinPeriod = 1.5f;
    private const float Interval = 0.04f;

    protected override IEnumerable<Node> InitContainers() => ForEachCard(i => AddContainer(new(0, RowY(i, Count))));

    protected override void MoveColumn() => Run(Unzip());

    private IEnumerable<Wait> Unzip()
    {
        foreach (var (i, container) in Containers.Index())
        {
            var side = i % 2 == 1 ? 1 : -1;
            container.MoveXTo(Reach * side, FlightTime);
            Spin(container, SpinPeriod, -side);
            yield return Wait.Seconds(Interval);
        }
    }
}

/// <summary>Two strands twist around each other, seen from the side.</summary>
public sealed class HelixAnim : ColumnAnim
{
    private const float Radius = 1.5f;
    private const float Twists = 4;
    private const float TwistTime = 6;

    private int Rows => Count / 2;

    protected override IEnumerable<Node> InitContainers() =>
        ForEachCard(i => AddContainer(new(StrandX(i, 0), RowY(i % Rows, Rows))));

    protected override void MoveColumn() =>
        Tween.Value(0, Twists * MathF.Tau, TwistTime, Twist, ContainerParent).Eased(Ease.Linear);

    private void Twist(float phase)
    {
        for (var i = 0; i < Containers.Length; i++)
            Containers[i].X = StrandX(i, phase);
    }

    private float StrandX(int i, float phase) =>
        (i < Rows ? Radius : -Radius) * MathF.Cos(MathF.Tau / Rows * (i % Rows) + phase);
}
