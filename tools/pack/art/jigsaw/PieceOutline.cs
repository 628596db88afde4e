using System.Numerics;

namespace Kelmar.Pack.Art.Jigsaw;

/// <summary>
/// The outline of a piece, as SVG path data about the centre of its cell. A shape code has a character for the left,
/// upper, right and lower side: '0' is flat, '1' a knob and '2' the socket that takes one.
/// </summary>
internal static class PieceOutline
{
    public const int Sides = 4;

    private const float Half = 39;

    /// <summary>
    /// The one knob, as cubic curves from corner to corner: along the side, and out from it. It is symmetrical, so that
    /// pieces fit however they are turned.
    /// </summary>
    private static readonly Vector2[] Knob =
    [
        new(-27, -1),
        new(-16, -3.5f),
        new(-10, -2),
        new(-4, -0.5f),
        new(-6, 3.5f),
        new(-9, 8),
        new(-13.5f, 15),
        new(-8, 21),
        new(0, 21),
        new(8, 21),
        new(13.5f, 15),
        new(9, 8),
        new(6, 3.5f),
        new(4, -0.5f),
        new(10, -2),
        new(16, -3.5f),
        new(27, -1),
        new(Half, 0),
    ];

    public static string Whole(string code) =>
        Start(0) + string.Concat(Enumerable.Range(0, Sides).Select(side => Curve(side, code[side]))) + "Z";

    public static string Side(int side, char profile) => Start(side) + Curve(side, profile);

    /// <summary>All that lies beyond a side, between the lines of the two sides that meet it.</summary>
    public static string Beyond(int side, char profile) =>
        $"{Side(side, profile)}L{Point(side, new(Half, Half))} {Point(side, new(-Half, Half))}Z";

    private static string Start(int side) => $"M{Point(side, new(-Half, 0))}";

    private static string Curve(int side, char profile)
    {
        if (profile == '0')
            return $"L{Point(side, new(Half, 0))}";
        var way = new Vector2(1, profile == '1' ? 1 : -1);
        return $"C{string.Join(' ', Knob.Select(point => Point(side, point * way)))}";
    }

    // The sides follow each other clockwise, with y down.
    private static string Point(int side, Vector2 point)
    {
        var (along, outwards) = (point.X, Half + point.Y);
        return side switch
        {
            0 => $"{-outwards} {-along}",
            1 => $"{along} {-outwards}",
            2 => $"{outwards} {along}",
            _ => $"{-along} {outwards}",
        };
    }
}
