/*
 * Draws face number 3 through the overrides of CardFace: a landscape as trim, ranks as single
 * thick strokes, and one pip with a face whatever the value. Court cards are handed to
 * MeadowCourts.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>Face 3: a picture-book deck, with sky and grass on every card, round ranks, smiling pips and animals.</summary>
internal sealed class MeadowFace() : CardFace(3)
{
    protected override (string Top, string Bottom) Paper => ("#f4fcff", "#bfe9fb");

    /// <summary>
    /// The hills and cloud run past the card's edge and rely on the clip to trim them. The border
    /// is clipped as well, so about half of its 7 units remains visible.
    /// </summary>
    protected override string Trim =>
        Clipped(
            "meadow",
            Body(White),
            Oval(44, -22, 22, 8, White),
            Disc(40, -29, 10, White),
            Oval(50, 104, 80, 42, "#b5e68f"),
            Oval(-44, 116, 90, 42, "#8dd672"),
            Daisy(-54, 92),
            Daisy(56, 84),
            Outlined("#6cc46a", 7, Body("none"))
        );

    protected override string Colour(bool red) => red ? "#e82e55" : "#28305c";

    protected override string Rank(int value, string colour) => Line(RankStrokes.Curved[value], colour, 9);

    protected override string Pips(Suit suit, int value)
    {
        var colour = Colour(suit.IsRed());
        var face = Join(
            Pair(Oval(12, 0, 6, 7, White), Disc(11, 1, 3.8, Ink), Faded(0.75, Oval(22, 10, 4.5, 3, "#ff9db4"))),
            Line("M-5 11Q0 17 5 11", White, 2.8)
        );
        // The white line lies under the coloured one and shows as a rim of (13 - 6) / 2 = 3.5
        // units before scaling. The heart's face sits higher than the others.
        return At(
            0,
            -4,
            1.05,
            Line(suit.Outline(), White, 13),
            Outlined(colour, 6, Pip(suit)),
            At(0, suit == Suit.Heart ? -9 : -3, 1, face)
        );
    }

    protected override string Figure(Suit suit, Court court) => MeadowCourts.Draw(suit, court);

    private static string Daisy(int x, int y) => At(x, y, 1, Ring(5, Disc(0, -4, 2.8, White)), Disc(0, 0, 2.2, Gold));
}
