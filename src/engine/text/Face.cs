/*
 * Shapes text into glyphs with places and advances at size 1, and hands out the Skia font that
 * draws them. Fonts asks Has for a face per rune, then threads one pen through Shape so that runs
 * of different faces join into a word. TextBlock scales those places itself and calls At for the
 * font in the matching size.
 */
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kelmar.Engine;

/// <summary>One typeface, with the shaper that turns text into its glyphs.</summary>
internal sealed class Face : IDisposable
{
    /// <summary>
    /// HarfBuzz answers in whole units, this many to a font size of 1: an advance of 1024 becomes
    /// 0.5, or 10 at size 20.
    /// </summary>
    private const int ShapingScale = 2048;

    private static readonly Feature[] EvenDigits = [Feature.Parse("tnum")];

    private readonly SKFont _font;
    private readonly Font _shaper;

    public Face(SKTypeface typeface)
    {
        // Unhinted, linear metrics keep the drawn glyphs in step with advances that were shaped
        // once and only multiplied by the size.
        _font = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Edging = SKFontEdging.Antialias,
        };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        _shaper = new Font(face);
        _shaper.SetScale(ShapingScale, ShapingScale);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(Rune rune) => _shaper.TryGetGlyph(rune.Value, out _);

    /// <summary>The shared font object, set to a size.</summary>
    public SKFont At(float size)
    {
        // The next call resizes the same object, so a caller must use the font before asking for
        // another size.
        _font.Size = size;
        return _font;
    }

    /// <param name="x">The pen, which is moved past the run.</param>
    public GlyphRun Shape(string text, ref float x)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // A running clock must not jitter as its digits change.
        var isClock = text.Contains(':') && text.All(letter => letter == ':' || char.IsAsciiDigit(letter));
        _shaper.Shape(buffer, isClock ? EvenDigits : []);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var run = new GlyphRun(this, new ushort[infos.Length], new SKPoint[infos.Length], new float[infos.Length]);
        for (var i = 0; i < infos.Length; i++)
        {
            // After shaping, Codepoint holds a glyph index, no longer a character; 0 means the
            // face lacks it.
            run.Glyphs[i] = (ushort)infos[i].Codepoint;
            run.Places[i] = new(
                x + (float)positions[i].XOffset / ShapingScale,
                (float)-positions[i].YOffset / ShapingScale
            );
            x += run.Advances[i] = (float)positions[i].XAdvance / ShapingScale;
        }
        return run;
    }

    public void Dispose()
    {
        _shaper.Dispose();
        _font.Dispose();
    }
}
