/*
 * Draw builds a portrait as layers of SVG, where what is joined later lies on top: back hair,
 * robe, neck and dress, then the head, then what King, Queen or Jack adds to it, and last the
 * hand. HouseOf gives the suit's colours, and the hair colour picked in Draw goes on to the
 * helpers so that hair, brows and beard agree. The parts share one origin, a little below the
 * eyes, so moving one means moving those that meet it.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>The twelve portraits of the classic face: four households, seen from the front.</summary>
internal static class ClassicCourts
{
    private const string Lips = "#b3403a";
    private const string Ermine = "#fffaf0";
    /// <summary>
    /// Runs to y 84, beyond the 81.5 where CardFace clips a court figure (-100 + 181.5), so its
    /// lower edge does not show there.
    /// </summary>
    private const string Shoulders = "M-64 84C-64 42-36 28 0 28S64 42 64 84Z";

    /// <summary>
    /// Shade is the darker skin, for neck, ears, nose and the lines on the hand. KingsHair is apart
    /// so that a king may differ: grey for spades, while for hearts both colours are equal.
    /// </summary>
    private sealed record House(string Robe, string Lining, string Skin, string Shade, string Hair, string KingsHair);

    public static string Draw(Suit suit, Court court)
    {
        var house = HouseOf(suit);
        var hair = court == Court.King ? house.KingsHair : house.Hair;
        // The neck, y 10 to 32, is painted before the head, whose chin at 20 covers its upper
        // part. The hand comes after the thing it holds, so that it seems to grip it.
        return Join(
            Regalia.Gilt,
            Faded(0.1, Disc(0, 4, 62, house.Robe)),
            court == Court.Queen
                ? LongHair(suit, hair)
                : Shape("M-31-18A31 30 0 0 1 31-18Q38 6 28 14H-28Q-38 6-31-18Z", hair),
            Shape(Shoulders, house.Robe),
            Box(-9, 10, 18, 22, 4, house.Shade),
            Dress(court, house),
            At(0, 67, 0.17, Shape(suit.Outline(), court == Court.Jack ? Gold : White)),
            Head(house, hair),
            court switch
            {
                Court.King => King(suit, house, hair),
                Court.Queen => Queen(house, hair),
                _ => Jack(suit, house, hair),
            },
            At(53, 54, 1, Regalia.HeldBy(suit, court), Oval(0, 1, 8.5, 7.5, house.Skin)),
            Line("M47 53H53M47 57H53", house.Shade, 1.2)
        );
    }

    private static House HouseOf(Suit suit) =>
        suit switch
        {
            Suit.Club => new("#1f6070", "#143f4d", "#c98a5e", "#ad7048", "#2b2028", "#3a2e33"),
            Suit.Heart => new("#d9303e", "#a51c30", "#ffd9b8", "#efb890", "#8a4b22", "#8a4b22"),
            Suit.Spade => new("#27568f", "#1a3a66", "#ffdfc4", "#efbc98", Ink, "#cfd3d9"),
            _ => new("#e5503a", "#b32d2a", "#ffd2ac", "#eeb088", "#e8a83a", "#c8622a"),
        };

    private static string LongHair(Suit suit, string hair) =>
        Shape("M-32-16A32 32 0 0 1 32-16V8H-32Z", hair)
        + Pair(
            suit switch
            {
                Suit.Club => Disc(27, -26, 14, hair) + Disc(33, -6, 14, hair) + Disc(27, 14, 14, hair),
                Suit.Heart => Shape("M0-10H32C32 6 46 12 40 26C46 36 36 44 0 44Z", hair),
                Suit.Spade => Shape("M0-16H32L38 44H0Z", hair),
                _ => Disc(33, -14, 12, hair) + Oval(30, 12, 8, 11, hair) + Oval(32, 28, 7, 10, hair),
            }
        );

    /// <summary>
    /// Gold lines follow the edges of the shapes under them, so change both together: the queen's
    /// neckline curve through 0 54 stands once in skin and once in gold.
    /// </summary>
    private static string Dress(Court court, House house) =>
        court switch
        {
            Court.King => Join(
                Box(-22, 30, 44, 54, 0, house.Lining),
                Pair(
                    Outlined("#d9cdb4", 1, Shape("M8 27Q34 26 48 40Q30 50 29 84H16Q18 52 8 27Z", Ermine)),
                    Line("M30 36V39M24 50V53M22 70V73", Ink, 2.6)
                ),
                Line("M-15 48Q0 60 15 48", Gold, 3.5)
            ),
            Court.Queen => Join(
                Shape("M-24 40H24L16 84H-16Z", house.Lining),
                Pair(Line("M25 44 17 84", Gold, 2.5), Faded(0.2, Line("M42 46Q52 54 54 70", White, 4))),
                Shape("M-27 31Q-12 29-9 24Q0 30 9 24Q12 29 27 31Q20 52 0 54Q-20 52-27 31Z", house.Skin),
                Line("M-28 32Q-20 52 0 54Q20 52 28 32", Gold, 4.5),
                Outlined(house.Shade, 0.7, Pair(Disc(11, 31, 2.6, White), Disc(6.5, 36, 2.6, White))),
                Disc(0, 39, 3.6, house.Robe)
            ),
            _ => Join(
                Shape("M-24 30H24V84H-24Z", house.Lining),
                Pair(
                    Line("M25 34V84M40 40Q36 60 38 84", Gold, 2.5),
                    Outlined("#d9cdb4", 1, Shape("M0 34 11 24 29 31 16 50Z", Ermine))
                ),
                Disc(0, 48, 2.6, Gold)
            ),
        };

    /// <summary>
    /// The eyes are at x 10 and -10 but their glints at 11 and -9: both lie 1 to the right, as from
    /// one light, so they are not drawn through Pair. The mouth is left to King, Queen and Jack.
    /// </summary>
    private static string Head(House house, string hair) =>
        Join(
            Pair(Disc(26, -6, 5.5, house.Shade)),
            Shape("M-26-14A26 26 0 0 1 26-14V-6C26 10 13 20 0 20S-26 10-26-6Z", house.Skin),
            Pair(
                Faded(0.4, Oval(16, 3, 5.2, 4, "#ff7a70")),
                Oval(10, -8, 3, 3.9, Ink),
                Line("M6-16Q11-19 16-16", hair, 2)
            ),
            Disc(-9, -9.4, 1.1, White),
            Disc(11, -9.4, 1.1, White),
            Line("M-2.5 1Q0 3.5 2.5 1", house.Shade, 2)
        );

    private static string King(Suit suit, House house, string hair)
    {
        // Each beard goes on from the cheek at 27 -6 and must end at -27 -6, where the outline
        // began. Spades come to one point at y 46, diamonds to two at 38 with a notch at 30
        // between.
        var chin = suit switch
        {
            Suit.Club => "C26 18 16 27 0 27S-26 18-27-6",
            Suit.Heart => "C31 14 22 26 14 27Q8 36 0 33Q-8 36-14 27C-22 26-31 14-27-6",
            Suit.Spade => "C30 20 12 34 0 46C-12 34-30 20-27-6",
            _ => "C30 14 22 30 11 38L0 30-11 38C-22 30-30 14-27-6",
        };
        // The moustache comes after the mouth, to hang over it, and its faint outline parts it
        // from a beard of the same colour. The crown is last, over the hair.
        return Join(
            Shape($"M-27-6Q-20 9-10 6H10Q20 9 27-6{chin}Z", hair),
            Oval(0, 12, 7.5, 5.5, house.Skin),
            Line("M-4.5 12Q0 15.5 4.5 12", Lips, 2.2),
            Outlined("#00000026", 0.8, Pair(Shape("M0 4Q8 1 13 6Q17 8 20 5Q18 14 8 11Q2 10 0 7Z", hair))),
            At(
                0,
                -29,
                1.12,
                suit is Suit.Heart or Suit.Club ? Regalia.ArchedCrown(house.Robe) : Regalia.Crown(house.Robe)
            )
        );
    }

    private static string Queen(House house, string hair) =>
        Join(
            Pair(
                Shape("M0-42Q30-42 29-6Q22-24 8-26Q2-28 0-33Z", hair),
                Line("M12-10 16-12", Ink, 1.5),
                Disc(27, 4, 3, Gold)
            ),
            Shape("M-6 9Q-3 6.5 0 8Q3 6.5 6 9Q0 17-6 9Z", "#d9303e"),
            At(0, -39, 1.05, Regalia.Tiara(house.Robe))
        );

    /// <summary>
    /// Three tests, each true for two suits, tell the jacks apart: the mouth, the way the cap faces
    /// and its colour. Hearts and spades share only the facing, hearts and diamonds only the mouth.
    /// </summary>
    private static string Jack(Suit suit, House house, string hair) =>
        Join(
            Shape("M-28-8Q-30-38 0-38T28-8Q24-16 20-24Q8-17-4-24Q-12-19-20-22Z", hair),
            suit.IsRed() ? Shape("M-7 8Q0 10 7 8Q5 15 0 15T-7 8Z", Lips) : Line("M-6 9Q1 14 7 8", Lips, 2.2),
            Moved(
                suit is Suit.Heart or Suit.Spade
                    ? "translate(0 -33) scale(1.05)"
                    : "translate(0 -33) scale(-1.05 1.05)",
                Regalia.Cap(house.Robe, suit is Suit.Heart or Suit.Club ? Gold : "#7cc8f5")
            )
        );
}
