/*
 * Builds a court portrait as one SVG string: Draw picks four colours by suit, stacks the helper
 * fragments into a sitter who looks left, and clips that sitter to an arch. The helpers keep no
 * state and share one coordinate system with the head near the origin, so moving the profile means
 * moving collar, hair, features and headgear with it. Fragments paint in the order they are
 * joined, later ones on top.
 */
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>The twelve portraits of the heritage face: outlined profiles, each in an arched niche.</summary>
internal static class HeritageCourts
{
    private const string Engraving = "#33222a";
    private const string Skin = "#ffe6c8";
    private const string Lace = "#fffaea";
    private const string Ochre = "#eab63e";
    /// <summary>
    /// The arch is a half circle of radius 64 centred at y = -14 above straight sides, so it spans
    /// x -64 to 64 and y -78 to 73. Draw uses it as background, clip window and border, which keeps
    /// the three aligned.
    /// </summary>
    private const string Niche = "M-64 73V-14A64 64 0 0 1 64-14V73Z";
    private const string Profile =
        "M-19-34Q-23-24-21-17L-29-3Q-26 0-22 0L-23 5-20 7-22 10Q-19 12-20 16Q-19 23-6 20L-6 36H17L18-34Z";

    public static string Draw(Suit suit, Court court, string frame)
    {
        var (wall, robe, sash, hair) = suit switch
        {
            Suit.Club => ("#b9d0b4", "#24503f", "#2a4a8a", "#6b4226"),
            Suit.Heart => ("#f3c0ae", "#bd1a2a", "#2a4a8a", "#e9bd58"),
            Suit.Spade => ("#b4c6de", "#243a70", "#5c2a6a", court == Court.King ? "#eeeae2" : "#4a3c48"),
            _ => ("#f7d58c", "#c8382a", "#24604f", "#b85a26"),
        };
        // The order is the layering: robe, face, collar, hair, then the features, then the
        // headgear over the hairline, and last the held item with the hand over it. Features
        // stands outside the outlined group, so it sets its own strokes.
        var sitter = Join(
            Outlined(Engraving, 1.5, Robe(suit, robe, sash), Shape(Profile, Skin), Collar(court), Hair(court, hair)),
            Faded(0.35, Disc(-8, 0, 5.5, "#f0605a")),
            Line("M-18-20Q-12-24-6-20M-17-14Q-12-17-7-14", Engraving, 1.6),
            Oval(-14, -13, 1.9, 2.5, Engraving),
            Features(court, hair),
            Outlined(Engraving, 1.5, Headgear(suit, court, robe)),
            At(-46, 56, 0.85, Regalia.HeldBy(suit, court), Outlined(Engraving, 1.5, Oval(0, 0, 8, 7, Skin)))
        );
        // Red suits are mirrored to look the other way: the nose tip at x = -29 lands at 26 for
        // them and at -26 for the black suits. The border is drawn after the clipped group, so its
        // full width covers the cut edge of the sitter, and the corner disc can overhang the arch
        // because it is not clipped either.
        return Join(
            Shape(Niche, wall),
            Clipped(
                "niche",
                Shape(Niche, White),
                Faded(0.3, At(0, -10, 1, Ring(18, Shape("M0 0-9-110H9Z", White)))),
                Moved(suit.IsRed() ? "translate(-3 2) scale(-1 1)" : "translate(3 2)", sitter)
            ),
            Line(Niche, frame, 3),
            Outlined(frame, 1.5, Disc(-56, -66, 15, Lace))
        );
    }

    /// <summary>
    /// The robe runs down to y = 76, below the arch's foot at 73, so its bottom edge is clipped out
    /// of sight. The scattered suit marks sit in a group with stroke "none", which cancels the
    /// engraving outline they would otherwise inherit from Draw.
    /// </summary>
    private static string Robe(Suit suit, string robe, string sash) =>
        Join(
            Shape("M-52 76C-50 46-26 34-6 30H18C44 34 62 48 64 76Z", robe),
            Shape("M22 32 42 39 4 76H-24Z", sash),
            Shape("M18 31 24 32-22 76H-30ZM42 39 47 42 11 76H3Z", Ochre),
            Outlined(
                "none",
                0,
                Join(
                    new[] { (21, 47), (7, 60), (46, 62), (32, 69), (-22, 51) }.Select(p =>
                        At(p.Item1, p.Item2, 0.1, Shape(suit.Outline(), Lace))
                    )
                )
            )
        );

    /// <summary>
    /// The last arm builds a ruff from six overlapping ovals stepping left and slightly down, from
    /// (25, 29) to (-12.5, 33).
    /// </summary>
    private static string Collar(Court court) =>
        court switch
        {
            Court.King => Shape("M-20 32Q6 22 32 27Q44 32 42 42Q8 52-26 44Z", Lace)
                + Line("M4 37V40M17 35V38M30 34V37", Engraving, 2.5),
            Court.Queen => Shape("M-12 32Q6 34 18 28L44 2Q56 18 46 36Q20 50-16 41Z", Lace)
                + Line("M24 30 48 13M26 35 49 25", Engraving, 0.8),
            _ => Join(Enumerable.Range(0, 6).Select(i => Oval(25 - i * 7.5, 29 + i * 0.8, 5, 7, Lace))),
        };

    private static string Hair(Court court, string hair) =>
        court switch
        {
            Court.King => Shape("M-2-34H24C32-16 28 0 34 10C40 24 20 30 12 20C4 10 6-8-2-16Z", hair)
                + Line("M10-24C18-8 12 8 20 18Q28 22 28 14M18-24Q24-10 22 4", Engraving, 0.9),
            Court.Queen => Disc(30, -14, 14, hair)
                + Shape("M-21-28C-16-46 22-46 26-24C28-8 24 6 14 8C4 2 6-10 0-16Q-6-28-21-28Z", hair)
                + Line("M-6-33Q10-26 14-2M6-35Q20-26 20-6M31-22Q39-14 31-6", Engraving, 0.9),
            _ => Shape("M-22-34H24C32-18 30-4 30 4C32 16 8 18 6 8C4-4 4-14-2-23L-22-25Z", hair)
                + Line("M10-22Q14-6 13 9M19-22Q23-6 22 8", Engraving, 0.9),
        };

    /// <summary>
    /// The beard and moustache take the hair colour, so a king's whiskers follow the suit's
    /// palette; the other arms ignore that argument.
    /// </summary>
    private static string Features(Court court, string hair) =>
        court switch
        {
            Court.King => Outlined(
                Engraving,
                1.3,
                Shape("M5-8C10 10 4 30-12 36Q-20 42-28 38Q-22 28-22 11Q-12 13-8 6Q0 4 1-8Z", hair),
                Shape("M-23 1Q-12-1-4 10Q-14 11-24 6Z", hair)
            ) + Line("M-14 18Q-14 26-19 33M-5 15Q-5 24-11 30", Engraving, 0.9),
            Court.Queen => Shape("M-23 4-15 7-22 11-20 7Z", "#bd1a2a")
                + Outlined(Engraving, 1, Oval(5, 8, 2.6, 4, Lace)),
            _ => Line("M-20 7Q-16 8-14 6", Engraving, 1.3),
        };

    /// <summary>
    /// The guarded king arm must stay ahead of the plain one, which would otherwise take the spade
    /// and heart kings too. The band comes last in each arm to hide the lower edge of the crown or
    /// cap at y = -34. For the queen it sits inside the tilted group, so it turns with her crown.
    /// </summary>
    private static string Headgear(Suit suit, Court court, string cloth) =>
        court switch
        {
            Court.King when suit is Suit.Spade or Suit.Heart => Join(
                Shape("M-18-46Q2-76 24-46Z", cloth),
                Shape("M-22-34-29-62-15-50-8-64 2-50 12-64 19-50 33-62 26-34Z", Ochre),
                Band(cloth)
            ),
            Court.King => Join(
                Shape("M-22-34-28-62H-18L-16-53H-5V-65H9V-53H20L22-62H32L26-34Z", Ochre),
                Disc(2, -46, 3.5, cloth),
                Band(cloth)
            ),
            Court.Queen => Moved(
                "translate(3 -7) rotate(6) scale(.86)",
                Shape("M-22-34-27-54Q-17-46-12-60Q-4-46 2-64Q8-46 16-60Q21-46 31-54L26-34Z", Ochre),
                Disc(2, -66, 3.5, Lace),
                Band(cloth)
            ),
            _ => Join(
                Shape("M8-44C14-68 40-66 48-42Q40-50 36-46Q28-54 20-42Z", Lace),
                Shape(
                    suit is Suit.Spade or Suit.Heart
                        ? "M-23-34C-44-46-10-58 8-56S44-44 26-34Z"
                        : "M-22-34-27-56H27L26-34Z",
                    cloth
                ),
                Band(Lace)
            ),
        };

    /// <summary>
    /// The band spans x -24 to 28, so its centre is x = 2 and the jewels sit 15 to either side of
    /// that. They switch off the outline inherited from the headgear group.
    /// </summary>
    private static string Band(string jewel) =>
        Box(-24, -37, 52, 9, 3, Ochre)
        + Outlined("none", 0, Disc(-13, -32.5, 2.2, jewel), Disc(2, -32.5, 2.2, jewel), Disc(17, -32.5, 2.2, jewel));
}
