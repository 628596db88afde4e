using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>Face 4: a night deck, with angular ranks, pips like lit signs and a court of robots.</summary>
internal sealed class NeonFace() : CardFace(4)
{
    protected override (string Top, string Bottom) Paper => ("#232a55", "#10132e");

    protected override string Trim =>
        Clipped(
            "floor",
            Body(White),
            Faded(
                0.3,
                Line("M-75 66H75M-75 77H75M-75 93H75M0 66V111", "#8d7bff", 1),
                Pair(Line("M22 66 38 111M46 66 80 111", "#8d7bff", 1))
            ),
            Outlined("#a79bff", 5, Body("none"))
        );

    // On dark paper the black suits are lit ice white; the red ones stay plainly red.
    protected override double Shade => 0.5;

    protected override string Colour(bool red) => red ? "#ff5c7c" : "#d6f6ff";

    protected override string Rank(int value, string colour) => Line(RankStrokes.Angular[value], colour, 8);

    protected override string Pips(Suit suit, int value) =>
        At(
            0,
            0,
            1.08,
            Blurred("halo", 5, Line(suit.Outline(), Glow(suit), 8)),
            Faded(0.3, Shape(suit.Outline(), Glow(suit))),
            Line(suit.Outline(), Colour(suit.IsRed()), 5),
            At(0, 0, 0.55, Pip(suit))
        );

    protected override string Figure(Suit suit, Court court) =>
        Join(
            Faded(0.45, Blurred("halo", 10, Disc(0, -2, 46, Glow(suit)))),
            NeonCourts.Draw(suit, court, Colour(suit.IsRed()))
        );

    private static string Glow(Suit suit) => suit.IsRed() ? "#ff2d6a" : "#22b8ff";
}
