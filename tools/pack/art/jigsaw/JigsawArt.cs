/*
 * Draws the SVG layers of the jigsaw's pieces and two emblem pictures, handing them out one at a
 * time as the caller enumerates Generate. PieceOutline turns a four-character code into path data,
 * and a piece's cover, light and shadow reuse that one path, so they line up when stacked. The
 * drawing helpers return only a body; Sprite or Emblem chooses its folder and view, and Document
 * wraps it with the shared blur filter.
 */
namespace Kelmar.Pack.Art.Jigsaw;

/// <summary>The sprites of the jigsaw's pieces, and the activity's emblem, all cut with one curve.</summary>
public sealed class JigsawArt : IArtGenerator
{
    private const string Folder = "jigsawUi/texture/";
    private const string EmblemFolder = "common/texture/activity/";
    private const string Cover = "#b8976c";
    private const string Shade = "#3a2408";

    /// <summary>
    /// Flat sides apart, left and right are of one kind and upper and lower of the other, so
    /// neighbours alternate: the right knob of 1212 enters the left socket of 2121. With these four
    /// corners the pattern closes only on a board with even numbers of columns and rows.
    /// </summary>
    private static readonly string[] Codes =
        "0012 2001 0120 1200 0212 0121 2101 1202 1012 2021 2120 1210 1212 2121".Split(' ');

    /// <summary>The shapes from which all the others are turned.</summary>
    private static readonly (string Variant, string Code)[] Flashes =
    [
        ("A", "2001"),
        ("B", "2121"),
        ("C", "0121"),
        ("D", "0212"),
    ];

    public IEnumerable<Asset> Generate(ContentFolder content)
    {
        foreach (var code in Codes)
        {
            var outline = PieceOutline.Whole(code);
            // The stroke makes neighbouring covers overlap, so that no hair of the picture shows between them.
            yield return Sprite(
                $"frag_{code}",
                $"""<path d="{outline}" fill="{Cover}" stroke="{Cover}" stroke-width="2"/>"""
            );
            yield return Sprite($"frag_light_{code}", Bevel(outline, "#fff", 0.5, 1.3));
            // The negative shift darkens the lower and right edges; the faint second stroke is not
            // clipped and follows the whole outline.
            yield return Sprite(
                $"frag_shadow_{code}",
                Bevel(outline, Shade, 0.13, -1.1)
                    + $"""<path d="{outline}" fill="none" stroke="{Shade}" stroke-width="1.2" opacity=".2"/>"""
            );
        }
        for (var side = 0; side < PieceOutline.Sides; side++)
        {
            // Only knobs and sockets get a side shadow, which makes eight sprites; a flat side has
            // none.
            foreach (var profile in "12")
                yield return Sprite($"shadow_{side}_{profile}", SideShadow(side, profile));
        }
        // Moving a code's last character to the front is a quarter turn clockwise: 2001 gives
        // 1200, 0120 and 0012. Four flashes thus cover all 14 codes.
        foreach (var (variant, code) in Flashes)
            yield return Sprite($"flash_{variant}", Flash(PieceOutline.Whole(code)));
        yield return Emblem("emblem_board", EmblemBoard());
        // Fills the upper right quarter that EmblemBoard leaves empty, at the same scale and tilt,
        // so the two pictures fit over each other.
        yield return Emblem("emblem_piece", EmblemPiece("2001", 39, -39, "#d3a6ff", "#7d4be0", "#5a2fb0", halo: 9));
    }

    /// <summary>
    /// A knob's tip lies 39 + 21 = 60 units from the centre, which leaves 8 of the 68 for strokes
    /// and blur.
    /// </summary>
    private static Asset Sprite(string name, string body) => new($"{Folder}{name}.svg", Document(136, 136, body));

    private static Asset Emblem(string name, string body) =>
        new($"{EmblemFolder}{name}.svg", Document(240, 204, $"""<g transform="rotate(-8)">{body}</g>"""));

    /// <summary>
    /// The view is centred on the origin, as the outlines are. The filter's region is fixed to the
    /// 136-unit sprite view, so a larger view needs a larger region before it can use the blur.
    /// </summary>
    private static string Document(int side, int view, string body) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" viewBox="{-view / 2} {-view
                / 2} {view} {view}" stroke-linejoin="round">
            <filter id="soft" filterUnits="userSpaceOnUse" x="-68" y="-68" width="136" height="136"><feGaussianBlur stdDeviation="2.4"/></filter>
            {body}</svg>
            """;

    /// <summary>A line inside the upper and left edges; with a negative shift, inside the lower and right ones.</summary>
    private static string Bevel(string outline, string color, double opacity, double shift) =>
        $"""
            <clipPath id="inside"><path d="{outline}"/></clipPath>
            <g clip-path="url(#inside)"><path d="{outline}" transform="translate({shift} {shift})" fill="none" stroke="{color}" stroke-width="1.8" opacity="{opacity}"/></g>
            """;

    // The light comes from the upper left, so the right and the lower side cast more.
    private static string SideShadow(int side, char profile) =>
        $"""
            <clipPath id="beyond"><path d="{PieceOutline.Beyond(side, profile)}"/></clipPath>
            <g clip-path="url(#beyond)"><path d="{PieceOutline.Side(
                side,
                profile
            )}" fill="none" stroke="{Shade}" stroke-width="{(
                side < 2 ? 4 : 8
            )}" stroke-linecap="square" opacity=".55" filter="url(#soft)"/></g>
            """;

    /// <summary>
    /// The blurred copy comes first, so that the crisp shape hides all but its glow.
    /// </summary>
    private static string Flash(string outline) =>
        $"""
            <path d="{outline}" fill="#ffc93c" stroke="#ffc93c" stroke-width="7" filter="url(#soft)"/>
            <path d="{outline}" fill="#fffbe6" stroke="#fff" stroke-width="2"/>
            """;

    private static string EmblemBoard() =>
        """<rect x="-86" y="-80" width="172" height="172" rx="14" fill="#04263f" opacity=".25"/>"""
        + """<rect x="-86" y="-86" width="172" height="172" rx="14" fill="#fff8ea"/>"""
        + """<rect x="-78" y="-78" width="156" height="156" rx="3" fill="#d9bd8a"/>"""
        + EmblemPiece("0012", -39, -39, "#ffe680", "#ffab12", "#c27a00")
        + EmblemPiece("0120", -39, 39, "#7fe56a", "#2aa846", "#1c7d36")
        + EmblemPiece("1200", 39, 39, "#6cc8ff", "#2581dd", "#1a5fb0");

    /// <summary>
    /// The gradient's id includes the code because the board holds three pieces in one document.
    /// The halo is painted before the fill, which covers its inner half; a width of 0 draws none.
    /// </summary>
    private static string EmblemPiece(string code, int x, int y, string top, string bottom, string edge, int halo = 0)
    {
        var outline = PieceOutline.Whole(code);
        return $"""
            <linearGradient id="paint{code}" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>
            <g transform="translate({x} {y})">
            <path d="{outline}" fill="none" stroke="#fff" stroke-width="{halo}"/>
            <path d="{outline}" fill="url(#paint{code})" stroke="{edge}" stroke-width="3"/>
            <path d="M-30-17V-28H-19" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".7"/>
            </g>
            """;
    }
}
