/*
 * Supplies the artwork of face number 1 through the overrides of CardFace. The rank glyphs are
 * traced from the bold typeface into SVG path data when the face is constructed, so drawing a rank
 * later is a lookup by value, with index 0 for the ace. Number cards share one pip design whatever
 * their value, and court cards go to ClassicCourts.
 */
using SkiaSharp;
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>Face 1: white paper, the game's own bold type, one large pip and a friendly royal family.</summary>
internal sealed class ClassicFace() : CardFace(1)
{
    private const float FontSize = 58;
    private const float Baseline = 21;
    private const float WidestRank = 55;
    private static readonly string[] RankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private readonly string[] _ranks = TraceRanks();

    protected override (string Top, string Bottom) Paper => (White, "#f6f2e9");

    protected override string Trim => "";

    protected override string Colour(bool red) => red ? "#d9303e" : Ink;

    protected override string Rank(int value, string colour) => Outlined(colour, 0.8, Shape(_ranks[value], colour));

    protected override string Pips(Suit suit, int value) =>
        At(
            0,
            4,
            1.14,
            suit.IsRed() ? Gradient("pip", "#ee4652", "#cc2535") : Gradient("pip", "#35485e", "#162230"),
            Shape(suit.Outline(), "url(#pip)"),
            Clipped("shine", Pip(suit), Faded(0.1, Oval(-34, -36, 52, 50, White)))
        );

    protected override string Figure(Suit suit, Court court) => ClassicCourts.Draw(suit, court);

    private static string[] TraceRanks()
    {
        using var data = SKData.CreateCopy(Typeface.Read("Bold"));
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, FontSize) { Hinting = SKFontHinting.None };
        return [.. RankNames.Select(name => Trace(font, name))];
    }

    /// <summary>
    /// The outline is narrowed when wider than WidestRank and then centred on x = 0; height and
    /// baseline stay as laid out. A glyph spanning 2 to 72 gets squeeze 55/70, about 0.79, and ends
    /// up at -27.5 to 27.5. The shift is multiplied by squeeze because the matrix scales before it
    /// translates.
    /// </summary>
    private static string Trace(SKFont font, string name)
    {
        using var path = font.GetTextPath(name, new SKPoint(0, Baseline));
        var bounds = path.TightBounds;
        var squeeze = Math.Min(1, WidestRank / bounds.Width);
        path.Transform(SKMatrix.CreateScaleTranslation(squeeze, 1, -bounds.MidX * squeeze, 0));
        return path.ToSvgPathData();
    }
}
