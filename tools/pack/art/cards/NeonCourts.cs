/*
 * Composes a robot court card as one SVG string. Draw stacks neck, torso, badge, ears and casing
 * in one outlined group, then lays the suit mark, screen, display and crest over it without that
 * outline. Suit decides casing, metal, ears and eyes; court decides torso, mouth and crest. The
 * light colour comes from the caller and ties outline, badge and crest details together.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>The twelve robots of the neon face: the suit gives the casing, the rank the display and the crest.</summary>
internal static class NeonCourts
{
    private const string Screen = "#0b0d24";
    private const string Lamp = "#ffe066";

    public static string Draw(Suit suit, Court court, string light)
    {
        var (metal, display) = suit switch
        {
            Suit.Club => ("#1f6a80", "#6dffc4"),
            Suit.Heart => ("#8f2456", "#ffc2dc"),
            Suit.Spade => ("#34509c", "#6fe3ff"),
            _ => ("#96323e", "#ffc27a"),
        };
        // The neck comes first so that torso and casing hide its ends, and the casing follows the
        // ears to cover their inner halves. The heart's screen gets corner radius 17 on a height
        // of 38, nearly a pill, to follow its round casing.
        return Join(
            Outlined(
                light,
                2.6,
                Box(-10, 18, 20, 18, 2, Screen),
                Torso(court, metal),
                Disc(0, 57, 14, Screen),
                Pair(
                    suit is Suit.Heart or Suit.Club ? Disc(37, -6, 9, Screen) : Shape("M34-18 47-26V6L34 10Z", Screen)
                ),
                Shape(Casing(suit), metal)
            ),
            At(0, 57, 0.18, Shape(suit.Outline(), light)),
            Box(-27, -24, 54, 38, suit == Suit.Heart ? 17 : 9, Screen),
            Display(suit, court, display),
            Crest(court, light)
        );
    }

    private static string Casing(Suit suit) =>
        suit switch
        {
            Suit.Club => "M-28-36H28Q36-36 36-28V16Q36 24 28 24H-28Q-36 24-36 16V-28Q-36-36-28-36Z",
            Suit.Heart => "M0-37C26-37 37-24 37-5S24 25 0 25-37 14-37-5-26-37 0-37Z",
            Suit.Spade => "M-36-8C-36-46 36-46 36-8V14L16 27H-16L-36 14Z",
            _ => "M-22-36H22L37-22V8L18 25H-18L-37 8V-22Z",
        };

    /// <summary>
    /// Order differs by court: the king's shoulder plates lie over the torso, the queen's collar
    /// lies behind it, and the jack's arms go behind while the shoulder joints go in front.
    /// </summary>
    private static string Torso(Court court, string metal) =>
        court switch
        {
            Court.King => Shape("M-44 78V36H44V78Z", metal) + Pair(Shape("M28 30H52L65 44V60H36Z", Screen)),
            Court.Queen => Pair(Shape("M12 38 54 16 44 50Z", Screen))
                + Shape("M-48 78C-48 46-24 34 0 34S48 46 48 78Z", metal),
            _ => Pair(Box(38, 50, 15, 28, 4, Screen))
                + Shape("M-34 78V44L-24 34H24L34 44V78Z", metal)
                + Pair(Disc(44, 48, 11, metal)),
        };

    /// <summary>
    /// Eyes follow the suit and the mouth follows the court, so the two switches combine freely.
    /// The king's lamp-coloured bars start at y = 17, below the screen's edge at 14, and hang like
    /// a beard; the queen's lamps hang at x = 42, beside the casing.
    /// </summary>
    private static string Display(Suit suit, Court court, string colour)
    {
        var eyes = suit switch
        {
            Suit.Club => Pair(Box(7, -17, 12, 12, 3, colour)),
            Suit.Heart => Pair(At(12, -10, 0.15, Shape(suit.Outline(), colour))),
            Suit.Spade => Pair(Shape("M5-12 21-17V-8L5-6Z", colour)),
            _ => Pair(Line("M7-8Q13-19 19-8", colour, 3.5)),
        };
        return eyes
            + court switch
            {
                Court.King => Pair(Line("M2 2Q9-1 13 4Q17 6 20 2", colour, 3), Line("M4 17V30M12 17V26", Lamp, 3)),
                Court.Queen => Shape("M-7 4Q-3 0 0 3Q3 0 7 4Q0 13-7 4Z", colour)
                    + Pair(Line("M42 6V14", Lamp, 1.5), Disc(42, 17, 3.5, Lamp)),
                _ => Line("M-9 3Q0 11 9 3", colour, 3),
            };
    }

    /// <summary>
    /// Crests start near the casing's top edge and are painted over it. In the last arm the box is
    /// added after the antenna line to cover its foot.
    /// </summary>
    private static string Crest(Court court, string light) =>
        court switch
        {
            Court.King => Outlined(Lamp, 3, Shape("M-25-39-31-68-14-54 0-74 14-54 31-68 25-39Z", "#6a5320"))
                + Disc(0, -49, 4, light),
            Court.Queen => Outlined(Lamp, 3, Shape("M-21-38-24-53-10-47 0-62 10-47 24-53 21-38Q0-43-21-38Z", "#6a5320"))
                + Pair(Disc(26, -60, 3.2, light))
                + Disc(0, -70, 3.8, light),
            _ => Line("M0-40V-48L8-53-2-58 4-64", light, 2.6) + Disc(6, -68, 6, Lamp) + Box(-10, -43, 20, 6, 3, light),
        };
}
