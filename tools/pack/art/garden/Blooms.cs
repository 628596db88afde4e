/*
 * Draws flower heads as SVG markup, painted from back to front around the origin. Many are built
 * by repeating a petal that has its root at the origin and points up, to negative y: Ring sets
 * copies round the centre, Fan spreads them over an angle and Spire stacks rows up a stalk. Colour
 * comes partly from the PetalColor argument and partly from the gradients petal and under, which
 * are only named here by id. The picture around a head must therefore declare them, as
 * Flower.Fills does.
 */
using static Kelmar.Pack.Art.Garden.Markup;

namespace Kelmar.Pack.Art.Garden;

/// <summary>Flower heads, about 20 in radius around the origin. Spires reach 45 up and 25 down.</summary>
internal static class Blooms
{
    /// <summary>
    /// Keep the url(#...) form: MapPreview finds such references by their text when it gives each
    /// bed its own ids.
    /// </summary>
    private const string Lit = "url(#petal)";
    private const string Under = "url(#under)";
    private const string Pollen = "#ffc928";
    private const string Amber = "#f08c12";
    /// <summary>
    /// The root is at the origin and the tip at y -23, so a scale gives the reach directly: 0.8
    /// reaches 18.4.
    /// </summary>
    private const string PointedPetal = "M0 0C-9-7-7-16 0-23C7-16 9-7 0 0Z";
    private const string RoundPetal = "M0 0C-17-9-13-21 0-21S17-9 0 0Z";

    public static string Tulip(PetalColor color) =>
        Shape("M-9 0Q-9-15 0-20Q9-15 9 0Z", color.Dark)
        + Shape("M14-17C19 2 13 16 0 16C-10 10-4-10 14-17Z", Under)
        + Shape("M-14-17C-19 2-13 16 0 16C14 14 6-10-14-17Z", Lit)
        + Line("M-11-7Q-12 3-8 8", color.Light, 2);

    public static string Daisy(PetalColor color)
    {
        const string Ray = "M0 0C-6-10-5-20 0-20S6-10 0 0Z";
        return Ring(11, Shape(Ray, Under), staggered: true) + Ring(11, Shape(Ray, Lit)) + Eye(6.5);
    }

    public static string Cosmos(PetalColor color) =>
        Ring(8, Shape("M0 0Q-9-11-7-19L-3-18 0-21 3-18 7-19Q9-11 0 0Z", Lit) + Line("M0-6V-13", color.Dark, 1))
        + Dot(0, 0, 7.5, color.Dark)
        + Eye(5);

    public static string Sunflower(PetalColor color) =>
        Ring(13, Shape(PointedPetal, Amber), 1.05, staggered: true)
        + Ring(13, Shape(PointedPetal, Lit))
        + Dot(0, 0, 11, "#5c3418")
        + Cluster(18, 8.5, _ => Dot(0, 0, 1.1, "#b0742e"));

    public static string Poppy(PetalColor color) =>
        Ring(3, Shape("M0 0C-28-8-16-23-4-20Q0-23 4-20C16-23 28-8 0 0Z", Under), staggered: true)
        + Ring(3, Shape(RoundPetal, Lit), 0.92)
        + Ring(10, Dot(0, -7, 1.2, "#2b1a2e"))
        + Dot(0, 0, 5, "#2b1a2e")
        + Dot(0, 0, 2.4, "#a9d47a");

    /// <summary>
    /// The lighter disc sits 0.5 high on the dark one, which leaves a rim of 0.7 above and 1.7
    /// below, like a shadow.
    /// </summary>
    public static string Rose(PetalColor color) =>
        Ring(5, Shape(RoundPetal, Under), 0.95)
        + Ring(5, Shape(RoundPetal, Lit), 0.72, staggered: true)
        + Dot(0, 0, 9.5, color.Dark)
        + Dot(0, -0.5, 8.3, color.Base)
        + Line("M-7 2Q0 9 6 2Q6-5 0-5Q-5-4-3 1Q1 3 2-1", color.Dark, 1.5);

    public static string Dahlia(PetalColor color)
    {
        // One petal serves three layers, reaching about 18, 12 and 6 units at scales 0.8, 0.54 and
        // 0.26. The dark discs between them cover the roots of the layer outside.
        var petal = Shape(PointedPetal, Lit) + Line("M0-10V-17", color.Dark, 1.4);
        return Ring(12, Shape(PointedPetal, Under), 0.95)
            + Ring(12, petal, 0.8, staggered: true)
            + Dot(0, 0, 11, color.Dark)
            + Ring(9, petal, 0.54)
            + Dot(0, 0, 5, color.Dark)
            + Ring(6, petal, 0.26);
    }

    public static string Daffodil(PetalColor color) =>
        Ring(3, Shape("M0 0C-14-8-9-17 0-22C9-17 14-8 0 0Z", color.Base), staggered: true)
        + Ring(3, Shape("M0 0C-14-8-9-17 0-22C9-17 14-8 0 0Z", color.Light))
        + Place(Ring(9, Dot(0, -6, 3, "#ff9a1f")) + Dot(0, 0, 5.5, "#d9640c") + Dot(0, 0, 2, Pollen), 1, 1);

    /// <summary>
    /// The order sets the overlap: the upper pair at 26 degrees lies behind the side pair at 92,
    /// and the single lower petal at 180 lies in front of both.
    /// </summary>
    public static string Pansy(PetalColor color) =>
        Pair(Place(Shape(RoundPetal, color.Dark), 0, 0, 0.95, 26))
        + Pair(Place(Shape(RoundPetal, Lit), 0, 0, 0.9, 92))
        + Place(Shape(RoundPetal, Lit), 0, 0, 0.92, 180)
        + Ring(3, Shape(RoundPetal, "#3a1c63"), 0.42, staggered: true)
        + Dot(0, 0, 2.6, Pollen);

    public static string Lily(PetalColor color)
    {
        var freckles = Dot(-2, -9, 0.8, color.Dark) + Dot(2, -12, 0.8, color.Dark);
        return Ring(3, Shape(PointedPetal, Under), staggered: true)
            + Ring(3, Shape(PointedPetal, Lit) + freckles, 1.05)
            + Ring(5, Line("M0 0V-9", "#f4f7b8", 1.2) + Line("M-1.5-9h3", "#9a3f14", 2));
    }

    public static string Hibiscus(PetalColor color) =>
        Ring(5, Shape("M0 0C-19-8-14-22-3-20C8-25 19-11 0 0Z", Lit) + Line("M0 0V-11", color.Dark, 1.6))
        + Dot(0, 0, 6, "#9c1240")
        + Line("M0 0Q4-7 11-10", "#fff1c9", 2.4)
        + Place(Ring(5, Dot(0, -2.6, 1.5, Pollen)), 12, -11);

    public static string Iris(PetalColor color) =>
        Pair(Shape("M0 2C8-6 24-2 20 15C10 17 6 8 0 2Z", Under) + Line("M5 2Q11 2 14 7", Pollen, 2.2))
        + Pair(Shape("M0 2C14-2 17-12 11-18C4-14 2-6 0 2Z", color.Base))
        + Shape("M0 3C-12-8-7-18 0-23C7-18 12-8 0 3Z", Lit)
        + Shape("M0 1C-12 8-9 20 0 22C9 20 12 8 0 1Z", Under)
        + Line("M0 5V13", Pollen, 3);

    public static string Calla(PetalColor color) =>
        Shape("M-12-2Q-4 10-2 22H2Q4 10 12-2Z", "#d3eba6")
        + Shape("M0 11C-22 0-14-16 6-23C4-16 24-2 0 11Z", Lit)
        + Shape("M0 9C-8 2-7-6 0-9C6-4 7 3 0 9Z", Under)
        + Line("M0 6 1-8", "#ffb514", 3.6);

    public static string Bellflower(PetalColor color)
    {
        var bell = Shape("M0 0C-9 0-6 11-12 17L-5 15 0 19 5 15 12 17C6 11 9 0 0 0Z", Lit);
        // Hangs down from the origin, with the pollen first so that it only peeps out from under
        // the bell. The copies go where the stalks drawn below end, at (-9, -5), (9, 2) and near
        // the tip, so move both together.
        var hanging = Dot(0, 18, 2, Pollen) + bell + Line("M0 5V14", color.Dark, 1) + Dot(0, 0, 2.4, "#3f9c42");
        return Line("M0 20V-20M0-2Q-5-8-9-5M0 5Q5-1 9 2", "#3f9c42", 2)
            + Place(hanging, -9, -5, 0.95, 28)
            + Place(hanging, 9, 2, 0.95, -28)
            + Place(hanging, 1, -22, 0.85, -36);
    }

    /// <summary>
    /// Every third floret is light: 0, 3 and so on to 18, which makes 7 of the 20. The dark disc
    /// shows through the gaps.
    /// </summary>
    public static string Hydrangea(PetalColor color) =>
        Dot(0, 0, 19, color.Dark) + Cluster(20, 17, i => Floret(4, i % 3 == 0 ? color.Light : color.Base, "#ffffff"));

    public static string Geranium(PetalColor color) =>
        Dot(0, 0, 13, color.Dark) + Cluster(8, 12, _ => Ring(5, Shape(RoundPetal, Lit), 0.42) + Dot(0, 0, 1.6, Pollen));

    public static string Allium(PetalColor color) =>
        Dot(0, 0, 15, Under)
        + Cluster(34, 17, i => Ring(6, Line("M0 0V-3.2", i % 2 == 0 ? color.Light : color.Base, 1.5)));

    /// <summary>
    /// Fan paints the widest turns first, so the upright petals end in front. With 7 petals over
    /// 196 the turns run from -98 to 98, which lays the outer two just below level.
    /// </summary>
    public static string WaterLily(PetalColor color) =>
        Fan(7, 196, Shape(PointedPetal, Under), 1.1)
        + Fan(6, 136, Shape(PointedPetal, Lit), 1.08)
        + Place(Fan(7, 110, Line("M0 0V-10", Pollen, 2.2), 1), 0, -2)
        + Fan(4, 190, Shape(PointedPetal, color.Light), 0.62);

    public static string Lupin(PetalColor color) =>
        Spire(
            10,
            row =>
                Pair(Dot(7, 0, 5, color.Dark) + Dot(6.5, -1, 4.2, color.Base))
                + Dot(0, 2, 5, row % 2 == 0 ? Lit : color.Light)
        );

    public static string Lavender(PetalColor color) =>
        Spire(8, _ => Fan(3, 100, Shape(PointedPetal, Under), 0.45) + Fan(2, 46, Shape(PointedPetal, Lit), 0.4));

    /// <summary>
    /// The middle floret's x is -2 on even rows and 2 on odd ones, so these florets zigzag up the
    /// stalk.
    /// </summary>
    public static string Delphinium(PetalColor color) =>
        Spire(
            8,
            row =>
                Pair(Place(Floret(5, Under, color.Light), 7, -2))
                + Place(Floret(5, Lit, "#ffffff"), row % 2 * 4 - 2, 2, 1.1)
        );

    public static string Foxglove(PetalColor color)
    {
        var thimble = Shape("M-3-6Q0-9 3-6L6 7H-6Z", Lit) + Dot(0, 7, 5.6, color.Light) + Dot(0, 7, 3.4, color.Dark);
        return Spire(7, row => Pair(Place(thimble, 6, -3, 0.9, -32)) + (row % 2 == 0 ? thimble : ""));
    }

    /// <summary>
    /// The pollen disc moves one unit towards the upper left but is 1.3 smaller in radius, so it
    /// stays within the amber one, with 0.3 to spare on that side. The radius must be above 1.3.
    /// </summary>
    private static string Eye(double radius) => Dot(0, 0, radius, Amber) + Dot(-0.6, -0.8, radius - 1.3, Pollen);

    private static string Floret(int petals, string fill, string centre) =>
        Ring(petals, Dot(0, -3.2, 3, fill)) + Dot(0, 0, 1.3, centre);

    /// <summary>Petals spread over an angle like a hand of cards, the middle ones in front.</summary>
    public static string Fan(int count, double spread, string petal, double scale) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(i => spread * (i / (count - 1.0) - 0.5))
                .OrderByDescending(Math.Abs)
                .Select(turn => Place(petal, 0, 0, scale, turn))
        );

    /// <summary>Rows of florets up a stalk, smaller and closer towards the tip.</summary>
    private static string Spire(int rows, Func<int, string> drawRow) =>
        Line("M0 25V-44", "#5fb84a", 2.4)
        + Repeat(
            rows,
            row =>
            {
                // Runs from 0 at the foot to 1 at the tip; rows must be at least 2, as a single
                // row gives 0/0. The row's y goes from 20 to -42 and its scale from 1.1 to 0.4.
                // Halfway up y is about -15, so the lower half takes 35 units and the upper 27,
                // which brings the rows closer together.
                var height = row / (rows - 1.0);
                return Place(drawRow(row), 0, 20 - 62 * height * (1.25 - 0.25 * height), 1.1 - 0.7 * height);
            }
        );
}
