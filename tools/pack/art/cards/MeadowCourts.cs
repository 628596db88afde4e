/*
 * Composes an animal court card as one SVG string. Draw joins the robe, a court-specific ornament
 * and the suit mark, then adds a head and its hat. Head maps suit and court to an animal method,
 * and those methods assemble shared pieces such as Skull, Eyes and Snout, which assume the same
 * head centred on the origin. Paint order is the order of joining, so ears go before the skull and
 * facial details after it.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>The twelve animals of the meadow face. Each head is drawn around the origin, about 84 across.</summary>
internal static class MeadowCourts
{
    private const string Cream = "#fff6e6";
    private const string Pink = "#ffa9bc";
    private const string Dark = "#34303e";

    public static string Draw(Suit suit, Court court)
    {
        var cloth = suit.IsRed() ? "#e82e55" : "#3a4690";
        var hat = court switch
        {
            Court.King => At(0, -33, 0.9, Regalia.Crown(cloth)),
            Court.Queen => At(0, -32, 0.9, Regalia.Tiara(cloth)),
            _ => At(0, -32, 0.72, Regalia.Cap(cloth, Gold)),
        };
        // Head and hat share one scaled group, so they grow together and the hat stays seated; a
        // crown at scale 0.9 ends up at 0.972. The hat follows the head so that it covers the top
        // of the skull.
        return Join(
            Regalia.Gilt,
            Shape("M-46 78C-48 44-28 26 0 26S48 44 46 78Z", cloth),
            court switch
            {
                Court.King => Pair(Line("M34 40Q16 48 18 72", Cream, 11), Line("M25 47V49M18 64V66", Dark, 2.5)),
                Court.Queen => Pair(Disc(24, 38, 9, Cream), Disc(9, 43, 10, Cream)),
                _ => Pair(Shape("M0 44 17 35V54Z", Gold)) + Disc(0, 44, 4.5, "#f09a00"),
            },
            At(0, 66, 0.17, Shape(suit.Outline(), White)),
            At(0, -3, 1.08, Head(suit, court), hat)
        );
    }

    /// <summary>
    /// Within each suit the jack and queen arms come before the catch-all, which leaves the king.
    /// Hunter serves two cards with different coats.
    /// </summary>
    private static string Head(Suit suit, Court court) =>
        (suit, court) switch
        {
            (Suit.Club, Court.Jack) => Frog(),
            (Suit.Club, Court.Queen) => Owl(),
            (Suit.Club, _) => Bear(),
            (Suit.Heart, Court.Jack) => Rabbit(),
            (Suit.Heart, Court.Queen) => Cat(),
            (Suit.Heart, _) => Lion(),
            (Suit.Spade, Court.Jack) => Penguin(),
            (Suit.Spade, Court.Queen) => Panda(),
            (Suit.Spade, _) => Hunter("#7d8aa3", "#566078"),
            (_, Court.Jack) => Pig(),
            (_, Court.Queen) => Hunter("#f57f2c", "#7a3a1c"),
            _ => Tiger(),
        };

    /// <summary>
    /// Spans x -41 to 41 and y -34 to 35; the default positions of eyes, cheeks and ears are fitted
    /// to this outline.
    /// </summary>
    private static string Skull(string fur) =>
        Shape("M0-34C26-34 41-14 41 6C41 26 22 35 0 35S-41 26-41 6C-41-14-26-34 0-34Z", fur);

    /// <summary>
    /// The pupils are mirrored but the glints are not: both sit 1.4 to the right of their eye's
    /// centre, as if lit from one side. With x = 16 they fall at -14.6 and 17.4, where mirroring
    /// would put the left one at -17.4.
    /// </summary>
    private static string Eyes(double x = 16, double y = -2) =>
        Join(Pair(Oval(x, y, 4.4, 5.4, Dark)), Disc(1.4 - x, y - 2, 1.7, White), Disc(x + 1.4, y - 2, 1.7, White));

    private static string Cheeks => Faded(0.65, Pair(Oval(28, 11, 6, 4, "#ff8fa3")));

    /// <summary>
    /// Half a mouth is drawn and mirrored, the two halves sharing the stem at x = 0. The nose goes
    /// on afterwards and covers the top of that stem.
    /// </summary>
    private static string Snout(string nose) =>
        Pair(Line("M0 13V17Q4 23 9 18", Dark, 1.8)) + Outlined(nose, 3, Shape("M-4 9H4L0 13Z", nose));

    private static string RoundEars(string fur, string inside) =>
        Pair(Disc(31, -26, 14, fur), Disc(31, -26, 7.5, inside));

    /// <summary>
    /// The 5-wide stroke in the fur colour rounds the ear's corners and adds 2.5 on every side; the
    /// inner triangle stays outside that group and keeps its sharp edge.
    /// </summary>
    private static string PointedEars(string fur, string inside) =>
        Pair(Outlined(fur, 5, Shape("M14-28 37-46 38-8Z", fur)), Shape("M22-26 35-38 35-14Z", inside));

    private static string Whiskers => Pair(Line("M29 12 47 9M29 17 46 20", Dark, 1.2));

    /// <summary>
    /// The frog has a wide oval instead of Skull. Its eye bumps are drawn first so that the oval
    /// merges with them, and Eyes is raised to y = -19 to sit on them.
    /// </summary>
    private static string Frog() =>
        Join(
            Pair(Disc(25, -21, 16, "#4fb648")),
            Oval(0, 3, 44, 32, "#4fb648"),
            Shape("M-36 18Q0 30 36 18Q24 35 0 35T-36 18Z", "#d9f2a8"),
            Pair(Disc(26, -20, 10.5, White), Disc(4, 0, 1.3, Dark)),
            Eyes(25, -19),
            Cheeks,
            Line("M-20 10Q0 26 20 10", Dark, 2.4)
        );

    /// <summary>
    /// The mirrored eye patch is painted over the first one and reaches x = 4, while the first gold
    /// disc begins at x = 6, so it stays whole. A larger patch would start to cover it.
    /// </summary>
    private static string Owl() =>
        Join(
            PointedEars("#7a5a9c", "#5c4080"),
            Skull("#7a5a9c"),
            Pair(Disc(16, 2, 20, "#efe2fa"), Disc(16, 0, 10, Gold)),
            Eyes(16, 0),
            Outlined("#f08a00", 2, Shape("M-5 10H5L0 22Z", "#f08a00"))
        );

    private static string Bear() =>
        Join(RoundEars("#96602f", "#d9a56c"), Skull("#96602f"), Oval(0, 16, 17, 14, "#f0d0a0"), Eyes(), Snout(Dark));

    /// <summary>
    /// Each ear turns about a point near its root, which the skull then hides. The teeth precede
    /// Snout so that the mouth line runs over them.
    /// </summary>
    private static string Rabbit() =>
        Join(
            Pair(Moved("translate(22 -22) rotate(12)", Oval(0, -22, 11, 28, "#e3cdb8"), Oval(0, -22, 5.5, 20, Pink))),
            Skull("#e3cdb8"),
            Oval(0, 18, 18, 14, Cream),
            Outlined(Dark, 1, Box(-4, 19, 8, 8, 2, White)),
            Eyes(),
            Cheeks,
            Snout("#f0708c")
        );

    /// <summary>
    /// The grey outline keeps the white skull visible on pale paper. PointedEars sets its own
    /// stroke for the fur, so there the grey reaches just the inner triangles. The face patch is
    /// left unmirrored, on one side only.
    /// </summary>
    private static string Cat() =>
        Join(
            Outlined("#cbbfc4", 1.2, PointedEars("#a89aa6", Pink), Skull(White)),
            Shape("M4-34C26-33 39-16 41 2Q14 16 6-8Z", "#a89aa6"),
            Eyes(),
            Cheeks,
            Snout("#f0708c"),
            Whiskers
        );

    /// <summary>
    /// Twelve discs of radius 14, set 36 from the centre and 30 degrees apart, overlap into a
    /// closed mane. The head is reduced to 0.85 to leave the mane showing, and the eyes move in to
    /// 14 because 16 × 0.85 is about 13.6.
    /// </summary>
    private static string Lion() =>
        Join(
            At(0, -1, 1, Ring(12, Disc(0, -36, 14, "#c8622a"))),
            At(0, 1, 0.85, RoundEars("#ffc85c", "#e8923a"), Skull("#ffc85c")),
            Pair(Oval(7, 17, 10, 9, Cream)),
            Eyes(14),
            Snout("#7a3a1c")
        );

    private static string Penguin() =>
        Join(
            Skull("#2c3550"),
            Pair(Oval(14, 5, 19, 23, White)),
            Oval(0, 20, 26, 14, White),
            Eyes(14),
            Cheeks,
            Outlined("#ff9a1f", 3, Shape("M-8 10Q0 5 8 10L0 18Z", "#ff9a1f"))
        );

    /// <summary>
    /// The white discs share the default eye centre (16, -2), and without them the dark pupils
    /// would vanish into the dark patches. The cheeks are drawn here at y = 18, lower than Cheeks
    /// puts them, to clear those patches.
    /// </summary>
    private static string Panda() =>
        Join(
            RoundEars(Dark, "#55506a"),
            Outlined("#bcc4d4", 1.2, Skull(White)),
            Pair(Moved("translate(17 0) rotate(-28)", Oval(0, 0, 10, 13, Dark)), Disc(16, -2, 6.2, White)),
            Eyes(),
            Faded(0.65, Pair(Oval(29, 18, 5, 3.5, "#ff8fa3"))),
            Snout(Dark)
        );

    /// <summary>The wolf and the fox differ only in their coats.</summary>
    private static string Hunter(string fur, string ear) =>
        Join(
            PointedEars(fur, ear),
            Shape(
                "M0-34C26-34 38-16 40-2L49 12 40 14 43 21Q20 36 0 36T-43 21L-40 14-49 12-40-2C-38-16-26-34 0-34Z",
                fur
            ),
            Pair(Shape("M-1 14Q8 12 11 4Q26-2 40 14L43 21Q20 36-1 36Z", Cream)),
            Eyes(17, -4),
            At(0, 5, 1, Snout(Dark))
        );

    private static string Pig() =>
        Join(
            Pair(Outlined("#f2849c", 5, Shape("M18-28Q34-42 45-30L37-10Z", "#f2849c"))),
            Skull("#ffb8c6"),
            Oval(0, 12, 14, 10, "#f2849c"),
            Pair(Oval(5, 12, 2.2, 3.6, "#a83a58")),
            Eyes(18, -4),
            Cheeks,
            Line("M-6 26Q0 30 6 26", "#a83a58", 1.8)
        );

    /// <summary>
    /// The forehead stripes are half shapes that start at x = 0, so mirroring joins them into whole
    /// ones.
    /// </summary>
    private static string Tiger() =>
        Join(
            RoundEars("#f7992b", Cream),
            Skull("#f7992b"),
            Pair(
                Shape("M39-9 25-7 41-2ZM41 4 27 7 41 11ZM0-24 14-22 0-19ZM0-16 9-14 0-11Z", Dark),
                Oval(9, 20, 15, 13, Cream)
            ),
            Eyes(),
            Snout("#e0506a")
        );
}
