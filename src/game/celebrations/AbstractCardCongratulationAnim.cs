namespace Kelmar.Common;

/// <summary>One kind of celebration. An instance serves one win.</summary>
public interface ICardCongratulationAnim
{
    /// <param name="containerParent">Holds all that the kind builds, and runs its routines.</param>
    void DoAnim(CardsCongratulationAnimData data, Node containerParent, IReadOnlyList<Node> cards);

    void StopAnim();
}

/// <summary>
/// What the kinds share: each builds one invisible container a card, moves card i into container i, and then moves
/// only the containers.
/// </summary>
public abstract class AbstractCardCongratulationAnim : ICardCongratulationAnim
{
    protected const float FullTurn = 360;
    protected const float ScreenBottom = -Design.Height / 2f / Design.PixelsPerUnit;

    private const float CardDefaultScale = 0.655f;
    private const float AlphaInFlight = 0.7f;

    protected CardsCongratulationAnimData Data { get; private set; } = null!;
    protected Node ContainerParent { get; private set; } = null!;
    protected IReadOnlyList<Node> TargetObjs { get; private set; } = [];
    protected Node[] Containers { get; private set; } = [];

    protected int Count => TargetObjs.Count;
    protected float CardScale => CardDefaultScale * Data.scaleSize;
    protected Random Random => ContainerParent.World.Random;

    public void DoAnim(CardsCongratulationAnimData data, Node containerParent, IReadOnlyList<Node> cards)
    {
        (Data, ContainerParent, TargetObjs) = (data, containerParent, cards);
        Containers = [.. InitContainers()];
        Play();
    }

    public void StopAnim()
    {
        Stop();
        AudioHub.StopMusic();
        ContainerParent.StopRoutines();
        ContainerParent.KillTweens();
        // A tween ends with its target, so this also ends every motion of the containers and their centres.
        ContainerParent.DestroyChildren();
        ContainerParent.Position = Vector2.Zero;
        ContainerParent.Rotation = 0;
        Containers = [];
    }

    /// <summary>Builds the containers, in the order of the cards.</summary>
    protected abstract IEnumerable<Node> InitContainers();

    protected abstract void Play();

    /// <summary>Runs before the clean-up: the moment to take out what must not be destroyed.</summary>
    protected virtual void Stop() { }

    /// <summary>The direction in which the top of a container's card points.</summary>
    protected static Vector2 UpOf(Node container) => Angles.Direction(container.WorldRotation + 90);

    /// <summary>Turns without end; counter-clockwise for direction 1, clockwise for -1.</summary>
    protected static void Spin(Node node, float period, int direction = 1) =>
        node.RotateBy(FullTurn * direction, period).Eased(Ease.Linear).Loop();

    protected Node AddCentre(Vector2 position = default) => ContainerParent.Add(new Node("Centre").At(position));

    protected Node AddContainer(Vector2 position = default, float rotation = 0, Node? centre = null) =>
        (centre ?? ContainerParent).Add(new Node("Container").At(position).Rotated(rotation));

    /// <summary>A container on a circle, with its card pointing away from the middle.</summary>
    protected Node AddOnCircle(float radius, float angle, Node? centre = null) =>
        AddContainer(Angles.Direction(angle) * radius, angle - 90, centre);

    protected IEnumerable<Node> AddAtPathStart(Node? centre = null) =>
        ForEachCard(_ => AddContainer(Data.positions![0].ToVec3(), 0, centre));

    protected IEnumerable<Node> ForEachCard(Func<int, Node> build) => Enumerable.Range(0, Count).Select(build);

    protected int RandomSide() => Random.Next(2) == 0 ? -1 : 1;

    protected void Run(IEnumerable<Wait> steps) => ContainerParent.Run(steps);

    protected void After(float seconds, Action action) => ContainerParent.After(seconds, action);

    /// <summary>
    /// Ends the card's motions on the table, its arrival included, and holds it where it is seen: a card that is taken
    /// in flight leaves from there, and does not jump to where it was going.
    /// </summary>
    protected static void HoldWhereSeen(Node card)
    {
        var seen = card.WorldPosition;
        card.FinishTweens();
        card.WorldPosition = seen;
    }

    /// <summary>Hands card i to its container without moving it on the screen.</summary>
    protected Node TakeCard(int i, int order)
    {
        var card = TargetObjs[i];
        HoldWhereSeen(card);
        card.SetParent(Containers[i]);
        card.Active = true;
        // Only siblings are sorted against each other, and a card has none here: its container carries the order.
        Containers[i].SortOrder = order;
        return card;
    }

    /// <summary>Sends the cards into their containers one by one; each converges on a container that may be moving.</summary>
    /// <param name="onComplete">Runs when the last card has set off.</param>
    protected void MoveCardToContainerAnim(bool needRotate, bool isOrderIncrease, Action? onComplete = null)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(Data.moveCardToContainerDelay);
            AudioHub.PlaySound(AudioRes.CARDS_CONGRATULATION);
            for (var i = 0; i < Count; i++)
            {
                yield return Wait.Seconds(Data.moveCardsToContainersInterval);
                FlyIn(TakeCard(i, isOrderIncrease ? i : Count - i), needRotate, clicks: i % 2 == 0);
            }
            AudioHub.StopMusic();
            onComplete?.Invoke();
        }
    }

    /// <summary>Spreads the containers evenly along the path, and lets them chase each other unless the data says no.</summary>
    /// <returns>Their tweens; the list fills when the path's delay is over.</returns>
    protected List<Tween> ContainerPathAnim()
    {
        List<Tween> laps = [];
        var path = SerializableVector3.TransToVec3(Data.positions!);
        After(Data.pathAnimDelay, () => laps.AddRange(Containers.Select(Start)));
        return laps;

        Tween Start(Node container, int i)
        {
            container.WorldPosition = path[0];
            var lap = container.FollowWorldPath(path, Data.pathAnimDuration).Eased(Ease.Linear).Loop();
            lap.Seek(Data.pathAnimDuration / Count * i);
            lap.Paused = !Data.needPathAnimPlay;
            return lap;
        }
    }

    private void FlyIn(Node card, bool needRotate, bool clicks)
    {
        var duration = Data.moveCardToContainerDuration;
        card.Alpha = AlphaInFlight;
        card.MoveTo(Vector2.Zero, duration)
            .OnComplete(() =>
            {
                if (clicks)
                    AudioHub.PlaySound(AudioRes.GAME_UNDO);
                card.Alpha = 1;
            });
        card.ScaleTo(CardScale, duration);
        if (needRotate)
            card.RotateTo(0, duration);
    }
}
