/*
 * Sums the distances between the points once, in the constructor, so that At can turn a fraction
 * of the whole length into a segment and a place on it; Cubic supplies points for a curved
 * stretch.
 */
namespace Kelmar.Engine;

/// <summary>A line through points that can be walked at constant speed.</summary>
public sealed class Polyline
{
    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public Polyline(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        if (_points.Length == 0)
            throw new ArgumentException("A line needs a point.", nameof(points));
        _distances = new float[_points.Length];
        // Each entry is the way from the first point: (0,0), (3,0), (3,4) give 0, 3, 7.
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _distances[^1];

    /// <summary>Points along one cubic curve, without its start.</summary>
    public static IEnumerable<Vector2> Cubic(
        Vector2 start,
        Vector2 control1,
        Vector2 control2,
        Vector2 end,
        int steps = 24
    )
    {
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            yield return u * u * u * start + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end;
        }
    }

    /// <summary>The point at a fraction of the length.</summary>
    public Vector2 At(float fraction)
    {
        // A single point has length 0 and ends here, so the search below has at least two points.
        if (fraction >= 1 || Length == 0)
            return _points[^1];
        var distance = Math.Max(0, fraction) * Length;
        var next = 1;
        // Passes over segments without length, but stops at the last one. With distances 0, 3, 7 a
        // fraction of 0.5 is 3.5: next becomes 2 and the point lies 0.5 / 4 along that segment.
        while (next < _points.Length - 1 && _distances[next] <= distance)
            next++;
        var span = _distances[next] - _distances[next - 1];
        return Vector2.Lerp(_points[next - 1], _points[next], span > 0 ? (distance - _distances[next - 1]) / span : 1);
    }
}
