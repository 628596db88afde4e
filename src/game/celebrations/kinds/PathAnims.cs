namespace Kelmar.Common;

/// <summary>A chain of cards runs along the path.</summary>
public sealed class PathAnim : AbstractCardCongratulationAnim
{
    protected override IEnumerable<Node> InitContainers() => AddAtPathStart();

    protected override void Play()
    {
        ContainerPathAnim();
        MoveCardToContainerAnim(needRotate: false, isOrderIncrease: false);
    }
}

/// <summary>The cards draw the path as an outline, which then sways and sheds them one by one.</summary>
public sealed class DropDownAnim : AbstractCardCongratulationAnim
{
    private const float Pause = 0.5f;
    private const float SwayWidth = 2;
    private const float SwayStepTime = 0.7f;
    private const float FallDistance = 20;
    private const float FallTime = 2;
    private const float FallInterval = 0.1f;

    protected override IEnumerable<Node> InitContainers()
    {
        Data.needPathAnimPlay = false;
        return AddAtPathStart();
    }

    protected override void Play()
    {
        ContainerPathAnim();
        MoveCardToContainerAnim(needRotate: true, isOrderIncrease: false, () => Run(SwayAndDrop()));
    }

    private IEnumerable<Wait> SwayAndDrop()
    {
        yield return Wait.Seconds(Pause);
        var sway = Tween.Sequence(ContainerParent);
        foreach (var x in new[] { SwayWidth, 0, -SwayWidth, 0 })
            sway.Append(ContainerParent.MoveXTo(x, SwayStepTime).Eased(Ease.Linear));
        sway.Loop();

        var waiting = Containers.ToList();
        while (waiting.Count > 0)
        {
            // The last container is never drawn while others remain, so it always falls last.
            var container = waiting[Random.Next(waiting.Count - 1)];
            waiting.Remove(container);
            container.MoveToWorld(container.WorldPosition - new Vector2(0, FallDistance), FallTime).Eased(Ease.Linear);
            yield return Wait.Seconds(FallInterval);
        }
    }
}
