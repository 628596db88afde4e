/*
 * Draws face number 2 through the overrides of CardFace. A rank is the stroke path from
 * RankStrokes.Curved repeated at five small sideways offsets, with a finishing path from Serifs on
 * top. Number cards lay out value + 1 pips from a table of positions, while value 0 gets its own
 * ace design. Portraits come from HeritageCourts, framed in the same brass as the trim.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>Face 2: an old parlour deck, with parchment, broad-nib ranks, counted pips and engraved profiles.</summary>
internal sealed class HeritageFace() : CardFace(2)
{
    private const string Brass = "#c49a45";

    /// <summary>
    /// Indexed by the same value as RankStrokes.Curved, starting with the ace, so the order must
    /// match. Rank stretches the strokes by 1.08 vertically but not these paths, whose coordinates
    /// are therefore final.
    /// </summary>
    private static readonly string[] Serifs =
    [
        "M-20 19H-9M8 19H21",
        "M-15 19H15V12",
        "",
        "M-1 19H13",
        "",
        "",
        "M-15-11V-18.5H14",
        "",
        "",
        "M-23 19H-9",
        "M0-19H16",
        "",
        "M-19-19H-5M-19 19H-5M5-19H18M6 19H20",
    ];

    protected override (string Top, string Bottom) Paper => ("#fdf3d8", "#f3dfb0");

    protected override string Trim => Outlined(Brass, 2, Body("none", 2.5));

    protected override bool CountsPips => true;

    protected override string Colour(bool red) => red ? "#bd1a2a" : "#221c22";

    /// <summary>A thin pen drawn several times side by side gives thick stems and thin bars, as a nib does.</summary>
    protected override string Rank(int value, string colour) =>
        Join(
            Enumerable
                .Range(-2, 5)
                .Select(pass =>
                    Moved($"translate({pass * 1.2} 0) scale(1 1.08)", Line(RankStrokes.Curved[value], colour, 4.6))
                )
        ) + Line(Serifs[value], colour, 3.6);

    protected override string Pips(Suit suit, int value)
    {
        if (value == 0)
            return Ace(suit);
        // Pips shrink as the count grows: 0.46 for two or three, 0.42 up to six, 0.36 for seven
        // and eight, then 0.32.
        var size =
            value < 3 ? 0.46
            : value < 6 ? 0.42
            : value < 8 ? 0.36
            : 0.32;
        // A negative scale flips both axes, which turns pips below the middle upside down; those
        // at y = 0 stay upright.
        return Join(Places(value + 1).Select(p => At(p.X, p.Y - 1, p.Y > 0 ? -size : size, Pip(suit))));
    }

    protected override string Figure(Suit suit, Court court) => HeritageCourts.Draw(suit, court, Brass);

    private string Ace(Suit suit) =>
        Join(
            Ring(24, Shape("M0-66 3-59 0-55-3-59Z", Brass)),
            Outlined(Brass, 1.5, Disc(0, 0, 52, "#fffaea")),
            At(0, 0, 0.8, Pip(suit)),
            At(0, 0, 0.58, Line(suit.Outline(), "#f3dfb0", 2))
        );

    /// <summary>
    /// Positions are relative to the card's centre. The last arm is the layout for ten: eight from
    /// the columns plus two in the middle.
    /// </summary>
    private static (int X, int Y)[] Places(int count) =>
        count switch
        {
            2 => [(0, -42), (0, 42)],
            3 => [(0, -50), (0, 0), (0, 50)],
            4 => Columns(-46, 46),
            5 => [.. Columns(-48, 48), (0, 0)],
            6 => Columns(-50, 0, 50),
            7 => [.. Columns(-52, 0, 52), (0, -26)],
            8 => [.. Columns(-52, 0, 52), (0, -26), (0, 26)],
            9 => [.. Columns(-56, -19, 19, 56), (0, 0)],
            _ => [.. Columns(-56, -19, 19, 56), (0, -37), (0, 37)],
        };

    /// <summary>
    /// Columns(-46, 46) gives four points, both rows at x = -38 and then both at x = 38.
    /// </summary>
    private static (int X, int Y)[] Columns(params int[] rows) =>
        [.. rows.Select(y => (-38, y)), .. rows.Select(y => (38, y))];
}
