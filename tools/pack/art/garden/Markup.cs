namespace Kelmar.Pack.Art.Garden;

/// <summary>The few SVG shapes that flowers are drawn with.</summary>
internal static class Markup
{
    public static string Document(int width, int height, string viewBox, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="{viewBox}" stroke-linecap="round" stroke-linejoin="round">{body}</svg>""";

    public static string Shape(string path, string fill) => $"""<path d="{path}" fill="{fill}"/>""";

    public static string Line(string path, string color, double width) =>
        $"""<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}"/>""";

    public static string Dot(double x, double y, double radius, string fill) =>
        $"""<circle cx="{x:0.#}" cy="{y:0.#}" r="{radius:0.#}" fill="{fill}"/>""";

    public static string Place(string body, double x, double y, double scale = 1, double turn = 0) =>
        $"""<g transform="translate({x:0.#} {y:0.#}) rotate({turn:0.#}) scale({scale:0.##})">{body}</g>""";

    /// <summary>A hairline round every shape, which keeps overlapping petals of one colour apart.</summary>
    public static string Outlined(string body, string color) => $"""<g stroke="{color}" stroke-width=".5">{body}</g>""";

    public static string Mirror(string body) => $"""<g transform="scale(-1 1)">{body}</g>""";

    /// <summary>The shape and its mirror image.</summary>
    public static string Pair(string body) => body + Mirror(body);

    public static string Repeat(int count, Func<int, string> draw) =>
        string.Concat(Enumerable.Range(0, count).Select(draw));

    /// <summary>Copies of an upright petal around the origin; a staggered ring sits in the gaps of a plain one.</summary>
    public static string Ring(int count, string petal, double scale = 1, bool staggered = false) =>
        Repeat(count, i => Place(petal, 0, 0, scale, (i + (staggered ? 0.5 : 0)) * 360 / count));

    /// <summary>Copies packed into a disc the way seeds are, the outermost first.</summary>
    public static string Cluster(int count, double radius, Func<int, string> draw) =>
        Repeat(
            count,
            i =>
            {
                const double GoldenAngle = 2.39996;
                var distance = radius * Math.Sqrt(1 - (i + 1.0) / count);
                var (sin, cos) = Math.SinCos(i * GoldenAngle);
                return Place(draw(i), cos * distance, sin * distance * 0.9, turn: i * 23);
            }
        );

    public static string Gradient(string id, params string[] colors)
    {
        var stops = Repeat(
            colors.Length,
            i => $"""<stop offset="{i / (colors.Length - 1.0)}" stop-color="{colors[i]}"/>"""
        );
        return $"""<linearGradient id="{id}" x2="0" y2="1">{stops}</linearGradient>""";
    }
}
