using static Kelmar.Spider.CARD_COLLECT_ANI_TYPE;

namespace Kelmar.Spider;

/// <summary>The ways in which a completed suit flies to the foundation.</summary>
public enum CARD_COLLECT_ANI_TYPE
{
    rotate,
    twist,
    random,
    dance,
    curve,
    shoot,
    verticalDance,
    boom,
    trick,
    gun,
}

/// <summary>One of the ten flights. Each motion below is one card's score, with its times in seconds.</summary>
/// <param name="Length">How long the table waits for it.</param>
/// <param name="AceTime">How long the columns wait to close up after a wand.</param>
/// <param name="LandsOneByOne">Every second card sounds as it lands, and not only the ace.</param>
internal sealed record CollectFlight(
    Func<CollectPart, Tween> Motion,
    float Length,
    float AceTime,
    bool LandsOneByOne = false
)
{
    private const float FullTurn = 360;
    private const float HourAngle = 30;
    private const float WheelRadius = 2;
    private const float Stagger = 0.033f;
    private const int Middle = 6;

    public static CollectFlight Of(CARD_COLLECT_ANI_TYPE kind) =>
        kind switch
        {
            rotate => new(Rotate, 1.1671f, 0.3667f, LandsOneByOne: true),
            twist => new(Twist, 1.25f, 1.25f),
            random => new(Scatter, 1.71f, 1.71f),
            dance => new(Dance, 1.179f, 0.783f, LandsOneByOne: true),
            curve => new(Curve, 1.25f, 1.25f, LandsOneByOne: true),
            shoot => new(Shoot, 1.429f, 1.429f, LandsOneByOne: true),
            verticalDance => new(VerticalDance, 1.679f, 1.283f, LandsOneByOne: true),
            boom => new(Boom, 1.75f, 1.55f),
            trick => new(Trick, 1.45f, 1.45f),
            _ => new(Gun, 3, 3),
        };

    // One after another, each with a somersault.
    private static Tween Rotate(CollectPart part) => Somersault(part.Begin(0.0667f * part.Turn), part, 0.3f);

    // The run bends to the right and to the left, and squares up on its middle card.
    private static Tween Twist(CollectPart part)
    {
        var bend = 0.2f * (Middle - Math.Abs(part.Index - Middle));
        var motion = part.Begin()
            .Append(part.Card.MoveXTo(part.Start.X + bend, 0.25f))
            .Append(part.Card.MoveXTo(part.Start.X - bend, 0.25f))
            .Append(part.Card.MoveTo(part.Stage.Middle, 0.3f));
        return Somersault(motion, part, 0.45f);
    }

    // The cards scatter over the middle of the table, where each bobs once.
    private static Tween Scatter(CollectPart part)
    {
        const float Reach = 1.5f;
        var (card, chance) = (part.Card, part.Card.World.Random);
        var bob = 0.1f + 0.02f * part.Turn;
        return part.Begin(0.1f)
            .Append(card.MoveTo(new(chance.Between(-Reach, Reach), chance.Between(-Reach, Reach)), 0.35f))
            .Append(card.ScaleTo(1.2f * card.RestingScale, 0.15f).After(bob))
            .Join(card.ScaleTo(card.RestingScale, 0.15f).After(bob + 0.15f))
            .Join(card.MoveTo(part.Target, 0.4f).After(0.86f));
    }

    // A ribbon that rises, dips and rises again on its way across.
    private static Tween Dance(CollectPart part)
    {
        var (card, from, to) = (part.Card, part.Stage.End, part.Target);
        var height = from.Y + 0.15f * (part.Turn - 1);
        return part.Begin(Stagger * part.Turn)
            .Append(card.MoveYTo(height + 3 / 5f * (to.Y - from.Y), 0.2f).Eased(Ease.OutQuart))
            .Join(card.MoveXTo(float.Lerp(from.X, to.X, 1 / 3f), 0.2f).Eased(Ease.Linear))
            .Append(card.MoveYTo(height + 2 / 5f * (to.Y - part.Start.Y), 0.25f).Eased(Ease.InOutQuad))
            .Join(card.MoveXTo(float.Lerp(from.X, to.X, 2 / 3f), 0.25f).Eased(Ease.Linear))
            .Append(card.MoveYTo(to.Y, 0.3f).Eased(Ease.InQuad))
            .Join(card.MoveXTo(to.X, 0.3f).Eased(Ease.Linear));
    }

    // Sideways first and then up, in a row.
    private static Tween Curve(CollectPart part) =>
        part.Begin(0.05f * part.Turn)
            .Append(part.Card.MoveXTo(part.Target.X, 0.6f).Eased(Ease.Linear))
            .Join(part.Card.MoveYTo(part.Target.Y, 0.6f).Eased(Ease.InQuad));

    // Lobbed from the foot of the run, a little past the foundation.
    private static Tween Shoot(CollectPart part) =>
        DropOntoAce(part)
            .Append(part.Card.MoveXTo(part.Target.X, 0.5f).Eased(Ease.Linear))
            .Join(part.Card.MoveYTo(part.Target.Y + 0.5f, 0.4f))
            .Join(part.Card.MoveYTo(part.Target.Y, 0.1f).Eased(Ease.InQuad).After(0.4f));

    // A ribbon that climbs from the foot of the run, swinging from side to side.
    private static Tween VerticalDance(CollectPart part)
    {
        var (card, from, to) = (part.Card, part.Stage.End, part.Target);
        return DropOntoAce(part)
            .Append(card.MoveYTo(to.Y, 0.75f).Eased(Ease.Linear))
            .Join(card.MoveXTo(float.Lerp(from.X, to.X, 2 / 3f), 0.2f))
            .Join(card.MoveXTo(float.Lerp(from.X, to.X, 1 / 3f), 0.25f).Eased(Ease.InOutQuad).After(0.2f))
            .Join(card.MoveXTo(to.X, 0.3f).Eased(Ease.InQuad).After(0.45f));
    }

    // The cards burst into a clock face round the ace, which spins one way and back before it closes.
    private static Tween Boom(CollectPart part)
    {
        var (card, wheel) = (part.Card, part.Stage.Wheel);
        wheel.Add(card);
        var motion = GatherInCentre(part);
        if (part.IsHub)
            motion
                .AppendInterval(0.2f)
                .Append(wheel.SpinTo(-FullTurn, 0.5f).Eased(Ease.InOutQuart))
                .Append(wheel.SpinTo(0, 0.5f).Eased(Ease.InOutQuart).After(0.1f));
        else
            motion
                .Append(card.MoveTo(OnClockFace(part.Index), 0.2f))
                .Join(card.RotateTo(-HourAngle * part.Index, 0.05f))
                .AppendInterval(1.1f);
        return motion
            .AppendCallback(part.Restack)
            .Append(card.MoveTo(Vector2.Zero, 0.2f))
            .Join(card.RotateTo(0, 0.2f))
            .Append(card.MoveTo(part.Target, 0.2f));
    }

    // The run squares up, spreads sideways, squares up, spreads downwards, and squares up again.
    private static Tween Trick(CollectPart part)
    {
        var (card, start, middle) = (part.Card, part.Start, part.Stage.Middle.Y);
        var motion = part.Begin()
            .Append(card.MoveYTo(middle, 0.2f))
            .Append(card.MoveXTo(start.X + (part.Index - Middle) * SpiderLayoutConfig.CardWidth, 0.2f))
            .Append(card.MoveXTo(start.X, 0.2f))
            .Append(card.MoveYTo(start.Y, 0.2f))
            .Append(card.MoveYTo(middle, 0.2f));
        return Somersault(motion, part, 0.45f);
    }

    // The spinning ace fires the cards round the clock, and catches each as it falls back.
    private static Tween Gun(CollectPart part)
    {
        const float LeaveTime = 2.8f;
        var (card, wheel) = (part.Card, part.Stage.Wheel);
        var hour = part.Turn - 2;
        var motion = GatherInCentre(part);
        if (!part.IsHub)
            motion
                .Append(card.SpinTo(-HourAngle * hour, 0.066f * hour).Eased(Ease.Linear))
                .Append(card.MoveTo(OnClockFace(hour), 0.8f).Eased(Ease.OutQuart))
                .Append(card.MoveTo(Vector2.Zero, 0.8f).Eased(Ease.InQuad).OnStart(part.Restack));
        motion.AppendCallback(() => wheel.Add(card).Rotated(0));
        if (part.IsHub)
        {
            motion.AppendCallback(part.Restack);
            foreach (var turns in (float[])[0.5f, 1, 0.5f, 1, 0.5f, 1])
                motion.Append(wheel.SpinTo(-turns * FullTurn, 0.4f).Eased(Ease.Linear));
        }
        return motion.Insert(LeaveTime, card.MoveTo(part.Target, 0.2f).OnStart(() => part.Stage.Layer.Add(card)));
    }

    private static Sequence Somersault(Sequence motion, CollectPart part, float time) =>
        motion.Append(part.Card.MoveTo(part.Target, time)).Join(part.Card.RotateBy(FullTurn, time));

    private static Sequence DropOntoAce(CollectPart part) =>
        part.Begin()
            .Append(part.Card.MoveYTo(part.Stage.End.Y, 0.5f).Eased(Ease.OutExpo))
            .AppendInterval(Stagger * part.Turn);

    private static Sequence GatherInCentre(CollectPart part) =>
        part.Begin().Append(part.Card.MoveTo(part.Stage.Middle, 0.2f)).Append(part.Card.MoveTo(Vector2.Zero, 0.2f));

    private static Vector2 OnClockFace(int hour) => WheelRadius * Angles.Direction(90 - HourAngle * hour);
}
