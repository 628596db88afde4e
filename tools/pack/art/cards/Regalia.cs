/*
 * Builds the SVG markup for the courts' headgear and held things, each as one string made with the
 * helpers of Pen. Parts are listed from back to front, since SVG paints later markup over earlier.
 * HeldBy chooses the held thing from rank and suit and gives it its colour. Crown, ArchedCrown and
 * Tiara fill with url(#gilt), so a picture that uses them must also contain Gilt.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>What the courts wear and hold. Headgear rests on the origin; a held thing is gripped at the origin.</summary>
internal static class Regalia
{
    private const string Steel = "#dbe5ee";
    private const string DarkSteel = "#7d91a5";
    private const string Wood = "#9a5f2c";
    private const string Stem = "#2f9e55";

    /// <summary>
    /// The spikes go first and the band, from y -4 to 4, covers their foot. The jewel and the white
    /// studs stay outside Gilded so that they take no gold edge.
    /// </summary>
    public static string Crown(string jewel) =>
        Join(
            Gilded(
                Shape("M-25 0-31-27-14-14 0-33 14-14 31-27 25 0Z", "url(#gilt)"),
                Pair(Disc(31, -28, 3.2, Gold)),
                Disc(0, -34, 3.5, Gold),
                Box(-27, -4, 54, 8, 4, Gold)
            ),
            Shape("M0-20 5-13 0-6-5-13Z", jewel),
            Pair(Disc(17, -9, 2.2, White))
        );

    public static string ArchedCrown(string velvet) =>
        Join(
            Shape("M-24 0C-38-26-12-30 0-24C12-30 38-26 24 0Z", velvet),
            Pair(Line("M24-2C37-26 12-30 0-24", Gold, 4)),
            Gilded(Box(-3.5, -26, 7, 24, 2, Gold), Disc(0, -31, 5, Gold), Box(-28, -6, 56, 10, 4, "url(#gilt)")),
            Disc(0, -1, 2.8, velvet),
            Pair(Disc(15, -1, 2.2, White))
        );

    public static string Tiara(string jewel) =>
        Join(
            Gilded(Shape("M-23 3-26-15Q-17-8-13-19Q-7-12 0-28Q7-12 13-19Q17-8 26-15L23 3Q0-4-23 3Z", "url(#gilt)")),
            Outlined(DarkGold, 1, Pair(Disc(26, -17, 2.8, White), Disc(13, -21, 2.8, White)), Disc(0, -29, 3.2, White)),
            Oval(0, -10, 3.6, 4.8, jewel)
        );

    /// <summary>
    /// The plume comes first so that the cloth hides its root, and the gold line then covers the
    /// lower edge of the cloth.
    /// </summary>
    public static string Cap(string cloth, string plume) =>
        Join(
            Shape("M8-8C8-30 24-38 42-34C36-30 38-26 31-23C31-17 20-12 8-8Z", plume),
            Shape("M-28 6C-46-6-26-24 0-23C24-22 38-8 28 4Z", cloth),
            Faded(0.22, Line("M-28-8Q-20-17-6-18", White, 3)),
            Line("M-27 6Q0-4 27 4", Gold, 5.5),
            Gilded(Disc(15, -2, 4.5, White))
        );

    /// <summary>
    /// The grip runs from y -10 to 16, so the origin, where the hand is, falls inside it. The guard
    /// is painted after the blade and hides the blade's foot at -12. HeldBy gives it to the king of
    /// spades and, by its last arm, to the jack of diamonds.
    /// </summary>
    public static string Sword =>
        Join(
            Outlined(DarkSteel, 1.5, Shape("M-5-12V-84L0-95 5-84V-12Z", Steel)),
            Line("M0-82V-16", DarkSteel, 1),
            Gilded(Box(-3, -10, 6, 26, 2, Wood), Box(-14, -16, 28, 6, 3, Gold), Disc(0, 17, 4, Gold))
        );

    /// <summary>
    /// One path holds the spike, the axe blade on the right and the small beak on the left, so a
    /// single outline call serves all three. The pole reaches down to y 40, past the hand.
    /// </summary>
    public static string Halberd =>
        Join(
            Line("M0 40V-84", Wood, 4.5),
            Outlined(
                DarkSteel,
                1.5,
                Shape("M0-102 4-84H-4ZM2-76Q9-76 13-83Q20-68 13-54Q9-62 2-62ZM-2-74-12-69-2-64Z", Steel)
            )
        );

    public static string Sceptre(string jewel) =>
        Gilded(
            Box(-2.5, -60, 5, 96, 2, Gold),
            Shape("M0-88 4-79H-4Z", Gold),
            Disc(0, -70, 10, jewel),
            Box(-8, -61, 16, 5, 2.5, Gold)
        ) + Faded(0.7, Disc(-3, -73, 2.6, White));

    public static string Flower(string petal) =>
        Join(
            Line("M0 20Q-3-20 1-48", Stem, 3),
            Shape("M-1-16Q2-32 16-32Q14-17-1-16Z", "#47c06a"),
            At(1, -54, 1, Ring(5, Oval(0, -8, 6, 7.5, petal)), Disc(0, 0, 4.5, "#ffe066"))
        );

    public static string Mirror =>
        Gilded(Box(-2.5, -36, 5, 52, 2, Gold), Oval(0, -50, 13, 17, Gold), Oval(0, -50, 9, 13, "#bfe6ff"))
        + Line("M-4-50 2-57M-2-44 4-51", White, 1.8);

    public static string Fan(string silk) =>
        Join(Gilded(Shape("M0 0-22-36Q-4-54 17-39Z", silk)), Line("M0 0-13-42M0 0-3-45M0 0 8-43", DarkGold, 1));

    /// <summary>
    /// The pole is drawn after the silk to cover its straight edge at x 0.
    /// </summary>
    public static string Pennant(string silk) =>
        Join(Shape("M0-88H19L13-77 19-66H0Z", silk), Line("M0 40V-90", Wood, 4), Gilded(Disc(0, -93, 4, Gold)));

    public static string Arrow(string feather) =>
        Join(
            Line("M0 30V-74", Wood, 3.5),
            Outlined(DarkSteel, 1.5, Shape("M0-92 8-71 0-75-8-71Z", Steel)),
            Pair(Shape("M1 14 8 20V34L1 28Z", feather))
        );

    /// <summary>The thing that a court holds; no two of one rank hold the same.</summary>
    public static string HeldBy(Suit suit, Court court) =>
        (court, suit) switch
        {
            (Court.King, Suit.Club) => Sceptre("#2aa846"),
            (Court.King, Suit.Heart) => Sceptre("#e8455a"),
            (Court.King, Suit.Spade) => Sword,
            (Court.King, _) => Halberd,
            (Court.Queen, Suit.Club) => Flower("#b98cf5"),
            (Court.Queen, Suit.Heart) => Flower("#ff6b8f"),
            (Court.Queen, Suit.Spade) => Mirror,
            (Court.Queen, _) => Fan("#ffe9c2"),
            (_, Suit.Club) => Arrow("#ffc233"),
            (_, Suit.Heart) => Pennant("#e8455a"),
            (_, Suit.Spade) => Halberd,
            _ => Sword,
        };

    /// <summary>Declares the gold that the headgear is filled with; once a picture.</summary>
    public static string Gilt => Gradient("gilt", "#ffe066", "#ffab12");

    /// <summary>
    /// Gives the parts one shared dark gold edge, 1.6 wide. Whatever should go without it, such as
    /// the highlight on Sceptre, is joined on outside the call.
    /// </summary>
    private static string Gilded(params string[] parts) => Outlined(DarkGold, 1.6, parts);
}
