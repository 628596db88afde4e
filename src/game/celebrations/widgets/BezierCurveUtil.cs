namespace Kelmar.Common;

/// <summary>Flies the node that it is attached to along a cubic curve, once, and then destroys that node.</summary>
public sealed class BezierCurveUtil : Node
{
    private const float ShortestFlight = 0.1f;

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (a, b, c) = (Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), Vector2.Lerp(p2, p3, t));
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }

    /// <summary>Glides to the first of the four world points during the stay, and then flies to the last.</summary>
    public void InitPos(
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        float time,
        float stayTime,
        Action? callback = null
    )
    {
        var flyer = Parent!;
        flyer.MoveToWorld(p0, stayTime);
        Run(Fly());

        IEnumerable<Wait> Fly()
        {
            yield return Wait.Seconds(stayTime);
            if (Vector2.Distance(p0, p3) > ShortestFlight)
            {
                var flight = Tween.Value(0, 1, time, t => flyer.WorldPosition = Bezier(p0, p1, p2, p3, t), this);
                yield return Wait.For(flight.Eased(Ease.Linear));
            }
            callback?.Invoke();
            flyer.Destroy();
        }
    }
}
