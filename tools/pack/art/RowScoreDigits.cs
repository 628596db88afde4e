/*
 * Generate pairs each stroke with its name, and Glyph paints that stroke three times: a shadow, a
 * dark edge and a golden face. The strokes are centred on the origin and never filled.
 */
using Kelmar.Pack.Art.Cards;

namespace Kelmar.Pack.Art;

/// <summary>The golden digits and the plus sign of Pyramid's row bonus.</summary>
internal sealed class RowScoreDigits : IArtGenerator
{
    private const string Plus = "M-10 0H10M0-10V10";
    private const string Zero = "M0-17C-16-17-16 17 0 17S16-17 0-17Z";
    private const string One = "M-7-11 3-17V17";

    public IEnumerable<Asset> Generate(ContentFolder content)
    {
        // Two to nine are the cards' own.
        string[] digits = [Zero, One, .. RankStrokes.Curved[1..RankStrokes.Ten]];
        // A stroke's place in the array is the digit in its file name: Curved[1] comes third and
        // is named 2.
        return digits.Select((stroke, digit) => Glyph($"{digit}", stroke)).Append(Glyph("add", Plus));
    }

    /// <summary>
    /// The gold is 9 wide on 14, which leaves 2.5 of edge on each side. The gradient is fixed to y
    /// -20 to 20, so the short plus takes only its middle tones.
    /// </summary>
    private static Asset Glyph(string name, string stroke) =>
        new(
            $"common/texture/number/PyramidScore/pyramid_row_score_{name}.svg",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="72" height="96" viewBox="-24 -31 48 64">
              <defs>
                <linearGradient id="gold" gradientUnits="userSpaceOnUse" x1="0" y1="-20" x2="0" y2="20">
                  <stop offset="0" stop-color="#fff7c2"/><stop offset="0.45" stop-color="#ffe066"/><stop offset="1" stop-color="#ffab12"/>
                </linearGradient>
              </defs>
              <g fill="none" stroke-linecap="round" stroke-linejoin="round">
                <path d="{stroke}" transform="translate(0 2.5)" stroke="#6b3a00" stroke-width="14"/>
                <path d="{stroke}" stroke="#a85f00" stroke-width="14"/>
                <path d="{stroke}" stroke="url(#gold)" stroke-width="9"/>
              </g>
            </svg>
            """
        );
}
