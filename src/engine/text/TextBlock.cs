using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>A text broken into lines, at the largest size at which it fits its box.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.25f;

    /// <summary>From the top of a line, so that capitals and digits sit in its middle.</summary>
    private const float Baseline = LineHeight / 2 + 0.364f;

    private const float ShrinkStep = 0.96f;
    private const float Smallest = 4;

    private readonly List<List<(Word Word, float Gap)>> _paragraphs = [];
    private readonly List<(Word Word, float X, int Line)> _placed = [];
    private readonly List<float> _lineWidths = [];

    /// <param name="box">A side of 0 sets no limit.</param>
    public TextBlock(Fonts fonts, string text, FontWeight weight, float size, Vector2 box, bool wraps)
    {
        var space = fonts.Shape(" ", weight).Width;
        foreach (var paragraph in text.Split('\n'))
            _paragraphs.Add([
                .. LineBreaks.Split(paragraph).Select(piece => (fonts.Shape(piece.Text, weight), piece.Spaces * space)),
            ]);

        for (FontSize = size; ; FontSize *= ShrinkStep)
        {
            BreakLines(wraps && box.X > 0 ? box.X / FontSize : float.PositiveInfinity);
            // The leading above the first line and below the last may stick out of the box.
            var inkHeight = Size.Y - (LineHeight - 1) * FontSize;
            if (
                FontSize < Smallest
                || ((box.X <= 0 || Size.X <= box.X + 0.01f) && (box.Y <= 0 || inkHeight <= box.Y + 0.01f))
            )
                break;
        }
        Balance();
    }

    public float FontSize { get; }

    public Vector2 Size => new Vector2(_lineWidths.Max(), _lineWidths.Count * LineHeight) * FontSize;

    public bool HasMissingGlyphs =>
        _placed.Exists(placed => placed.Word.Runs.Any(run => run.Glyphs.Contains((ushort)0)));

    /// <summary>The glyphs, from the block's top left corner. Null when there are none.</summary>
    /// <param name="align">0 sets the lines flush left, 1 flush right.</param>
    /// <param name="radius">Above 0, the lines are bent over the top of a circle of this radius.</param>
    public SKTextBlob? Build(float align, float radius)
    {
        using var builder = new SKTextBlobBuilder();
        var size = Size;
        foreach (var (word, x, line) in _placed)
        {
            var origin = new SKPoint(
                (size.X - _lineWidths[line] * FontSize) * align + x * FontSize,
                (line * LineHeight + Baseline) * FontSize
            );
            foreach (var run in word.Runs)
            {
                var places = Array.ConvertAll(
                    run.Places,
                    place => origin + new SKPoint(place.X * FontSize, place.Y * FontSize)
                );
                if (radius > 0)
                    builder.AddRotationScaleRun(
                        run.Glyphs,
                        run.Face.At(FontSize),
                        [.. places.Select((place, i) => Bend(place, run.Advances[i] * FontSize, size, radius))]
                    );
                else
                    builder.AddPositionedRun(run.Glyphs, run.Face.At(FontSize), places);
            }
        }
        return builder.Build();
    }

    private static SKRotationScaleMatrix Bend(SKPoint place, float advance, Vector2 size, float radius)
    {
        var (sin, cos) = MathF.SinCos((place.X + advance / 2 - size.X / 2) / radius);
        var centre = new Vector2(size.X / 2, size.Y / 2 + radius);
        var reach = centre.Y - place.Y;
        return new(cos, sin, centre.X + sin * reach - cos * advance / 2, centre.Y - cos * reach - sin * advance / 2);
    }

    // The narrowest breaks that need no more lines, so that no word is left alone on the last.
    private void Balance()
    {
        var lines = _lineWidths.Count;
        if (lines == _paragraphs.Count)
            return;
        var (narrow, wide) = (0f, _lineWidths.Max() + 0.001f);
        while (wide - narrow > 0.25f)
        {
            var middle = (narrow + wide) / 2;
            BreakLines(middle);
            (narrow, wide) = _lineWidths.Count > lines ? (middle, wide) : (narrow, middle);
        }
        BreakLines(wide);
    }

    private void BreakLines(float width)
    {
        _placed.Clear();
        _lineWidths.Clear();
        foreach (var paragraph in _paragraphs)
        {
            var (pen, end) = (0f, 0f);
            foreach (var (word, gap) in paragraph)
            {
                if (end > 0 && pen + word.Width > width)
                {
                    _lineWidths.Add(end);
                    pen = 0;
                }
                _placed.Add((word, pen, _lineWidths.Count));
                end = pen + word.Width;
                pen = end + gap;
            }
            _lineWidths.Add(end);
        }
    }
}
