namespace Kelmar.Common;

/// <summary>The cards form a picture, one authored pose each, and the picture moves as a whole.</summary>
public abstract class GroupAnim : AbstractCardCongratulationAnim
{
    protected override IEnumerable<Node> InitContainers() =>
        ForEachCard(i => AddContainer(Data.positions![i].ToVec3(), Data.rotations![i].z));

    protected override void Play()
    {
        After(Data.axisRotationAnimDelay, MovePicture);
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: false);
    }

    protected abstract void MovePicture();
}

/// <summary>The picture turns counter-clockwise.</summary>
public sealed class GroupLoopAnim : GroupAnim
{
    protected override void MovePicture() => Spin(ContainerParent, Data.axisRotationDuration);
}

/// <summary>The picture swings, clockwise first.</summary>
public sealed class GroupSwingAnim : GroupAnim
{
    protected override void MovePicture()
    {
        float[] stops = [-Data.axisRotationAngle, 0, Data.axisRotationAngle, 0];
        var swing = Tween.Sequence(ContainerParent);
        foreach (var angle in stops)
            swing.Append(ContainerParent.RotateTo(angle, Data.axisRotationDuration / stops.Length).Eased(Ease.Linear));
        swing.Loop();
    }
}
