namespace Kelmar.Common;

/// <summary>How a card travels across a table.</summary>
public static class CardFlights
{
    private const float PunchScale = 0.15f;
    private const float PunchAngle = 3;

    /// <summary>Stops the card where it is, without its arrival, and sets it upright at its resting size.</summary>
    public static void StopMotion(this CommonCard card)
    {
        card.KillTweens();
        card.Rotation = 0;
        card.UpdateCardScale();
    }

    /// <summary>Replaces the card's motion by a move under <paramref name="layer"/>, and answers that move.</summary>
    public static Tween SlideTo(this CommonCard card, Node layer, Vector2 target, float time)
    {
        card.SetParent(layer);
        card.StopMotion();
        return card.MoveTo(target, time);
    }

    /// <summary>A slide during which the card swells and leans, as if lifted off the table.</summary>
    public static Tween FlyTo(this CommonCard card, Node layer, Vector2 target, float time, float swell = PunchScale)
    {
        var lean = target.X > card.X ? PunchAngle : -PunchAngle;
        card.SetParent(layer);
        card.StopMotion();
        card.PunchScale(new Vector2(swell), time, vibrato: 1, elasticity: 0);
        card.PunchRotation(lean, time, vibrato: 1, elasticity: 0);
        return card.MoveTo(target, time);
    }
}
