/*
 * Turns drawing calls into SVG text: basic shapes return one element, and the grouping methods
 * wrap any number of such strings in a group. Pictures are built by nesting these calls, and later
 * siblings paint over earlier ones. Shape, Oval and Box set only a fill, so they take their stroke
 * from an enclosing Outlined, whereas Line carries its own. Pair and Ring repeat the markup of
 * their parts under a transform.
 */
namespace Kelmar.Pack.Art.Cards;

/// <summary>Short ways to write the SVG elements that the cards are drawn with.</summary>
internal static class Pen
{
    public const string Ink = "#1d2b3a";
    public const string Gold = "#ffc233";
    public const string DarkGold = "#c98400";
    public const string White = "#fff";

    /// <summary>A whole picture, with the origin at its centre.</summary>
    public static string Picture(float width, float height, params string[] parts) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="{-width / 2} {-height / 2} {width} {height}">{Join(parts)}</svg>""";

    public static string Join(params IEnumerable<string> parts) => string.Concat(parts);

    public static string Shape(string path, string fill) => $"""<path d="{path}" fill="{fill}"/>""";

    /// <summary>
    /// Its own fill and stroke win over those of an enclosing group. Round caps lengthen open ends
    /// by half the width, so a line of width 9 reaches 4.5 further at each end.
    /// </summary>
    public static string Line(string path, string colour, double width) =>
        $"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>""";

    public static string Disc(double x, double y, double radius, string fill) => Oval(x, y, radius, radius, fill);

    public static string Oval(double x, double y, double rx, double ry, string fill) =>
        $"""<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="{fill}"/>""";

    public static string Box(double x, double y, double width, double height, double radius, string fill) =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}"/>""";

    /// <summary>
    /// The stroke is inherited, so a nested call overrides it for its own parts, and "none" turns
    /// it off. It also scales with any enclosing transform.
    /// </summary>
    public static string Outlined(string colour, double width, params string[] parts) =>
        $"""<g stroke="{colour}" stroke-width="{width}" stroke-linejoin="round">{Join(parts)}</g>""";

    /// <summary>
    /// Opacity applies to the group as a whole, so overlapping parts do not show through one
    /// another.
    /// </summary>
    public static string Faded(double opacity, params string[] parts) =>
        $"""<g opacity="{opacity}">{Join(parts)}</g>""";

    public static string Moved(string transform, params string[] parts) =>
        $"""<g transform="{transform}">{Join(parts)}</g>""";

    /// <summary>
    /// Scaling happens before the move: with At(0, -33, 0.9) the point (10, 10) goes to (9, -24). A
    /// negative scale gives a half turn.
    /// </summary>
    public static string At(double x, double y, double scale, params string[] parts) =>
        Moved($"translate({x} {y}) scale({scale})", parts);

    /// <summary>The parts, and their mirror image across the vertical axis.</summary>
    public static string Pair(params string[] parts) => Join(parts) + Moved("scale(-1 1)", parts);

    /// <summary>Copies of the parts, spread evenly around the origin.</summary>
    public static string Ring(int count, params string[] parts) =>
        Join(Enumerable.Range(0, count).Select(i => Moved($"rotate({360.0 * i / count:0.##})", parts)));

    /// <summary>
    /// Just the window's geometry matters, not its fill colour. The id is looked up across the
    /// document, so different windows in one picture need different ids.
    /// </summary>
    public static string Clipped(string id, string window, params string[] parts) =>
        $"""<clipPath id="{id}">{window}</clipPath><g clip-path="url(#{id})">{Join(parts)}</g>""";

    /// <summary>
    /// The filter area extends 40% past the parts' bounds on each side, which leaves room for the
    /// blur to spread before it is cut off.
    /// </summary>
    public static string Blurred(string id, double radius, params string[] parts) =>
        $"""<filter id="{id}" x="-40%" y="-40%" width="180%" height="180%"><feGaussianBlur stdDeviation="{radius}"/></filter><g filter="url(#{id})">{Join(parts)}</g>""";

    /// <summary>Declares a vertical gradient, to be used as the fill "url(#id)".</summary>
    public static string Gradient(string id, string top, string bottom) =>
        $"""<linearGradient id="{id}" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>""";
}
