using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Text that is never cut: it wraps to its width and shrinks until it fits. A side left at 0 follows the text.
/// </summary>
public class Label : Widget, IColored
{
    private TextBlock? _block;
    private SKTextBlob? _glyphs;

    /// <summary>The bounds of <see cref="_glyphs"/>, asked for by every frame that draws the screen again.</summary>
    private SKRect _glyphBounds;
    private Vector2 _box;

    public Label(string text = "", float fontSize = 30) => (Text, FontSize) = (text, fontSize);

    public string Text
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The size when there is room.</summary>
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => Reshape(ref field, value);
    } = FontWeight.Bold;

    /// <summary>One of the <see cref="Anchors"/>: where the text lies in the rectangle.</summary>
    public Vector2 Alignment
    {
        get;
        set => Reshape(ref field, value);
    } = Anchors.Center;

    /// <summary>For a label that follows its text: the most it may grow to. A side of 0 sets no limit.</summary>
    public Vector2 MaxSize
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>When false, a text that is too wide only shrinks.</summary>
    public bool Wraps
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Above 0, the text is bent over the top of a circle of this radius.</summary>
    public float ArcRadius
    {
        get;
        set => Reshape(ref field, value);
    }

    public Color Color
    {
        get;
        set => Redraw(ref field, value, reshapes: false);
    } = Color.White;

    public (Color Color, float Width) Outline
    {
        get;
        set => Change(ref field, value);
    }

    public (Color Color, float Drop) Shadow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size that the text is drawn at, after shrinking.</summary>
    public float FittedFontSize => Block(GivenSize).FontSize;

    public bool HasMissingGlyphs => Block(GivenSize).HasMissingGlyphs;

    /// <summary>In screen space, where the lines are laid out: as wide as the longest, as high as all of them.</summary>
    public Rect TextOnScreen
    {
        get
        {
            var (bounds, block) = (Bounds, Block(GivenSize));
            return new Rect(bounds.Min + (bounds.Size - block.Size) * Alignment, block.Size).Transformed(ScreenMatrix);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = Bounds;
        if (Text.Length == 0 || painter.IsOffScreen(bounds) || Glyphs() is null || !painter.Touches(Ink()))
            return;
        var (x, y) = GlyphOrigin();
        if (Shadow.Color.A > 0)
            DrawGlyphs(painter, x, y + Shadow.Drop, Shadow.Color.WithAlpha(Shadow.Color.A * Color.A), Outline.Width);
        if (Outline.Width > 0)
            DrawGlyphs(painter, x, y, Outline.Color.WithAlpha(Outline.Color.A * Color.A), Outline.Width);
        DrawGlyphs(painter, x, y, Color, 0);
    }

    protected override Vector2 Measure(Vector2 given) =>
        given is { X: > 0, Y: > 0 } ? given : Or(given, Block(given).Size);

    protected override void OnReshaped()
    {
        _block = null;
        base.OnReshaped();
    }

    private static Vector2 Or(Vector2 given, Vector2 other) =>
        new(given.X > 0 ? given.X : other.X, given.Y > 0 ? given.Y : other.Y);

    private SKTextBlob? Glyphs()
    {
        // A new block lets go of the old glyphs.
        var block = Block(GivenSize);
        if (_glyphs is null && block.Build(Alignment.X, ArcRadius) is { } built)
            (_glyphs, _glyphBounds) = (built, built.Bounds);
        return _glyphs;
    }

    /// <summary>Where the glyphs are drawn from, on the canvas in the label's space.</summary>
    private (float X, float Y) GlyphOrigin()
    {
        var (bounds, block) = (Bounds, Block(GivenSize));
        var corner = bounds.Min + (bounds.Size - block.Size) * Alignment;
        return (corner.X, -corner.Y - block.Size.Y);
    }

    /// <summary>In screen space, around every pixel that the text may touch, its outline and shadow included.</summary>
    /// <summary>
    /// Its glyphs are laid from pictures of them that Skia keeps, the same under any clip, up to the size that it draws
    /// as shapes instead; a screen's texts are drawn well below it.
    /// </summary>
    protected internal override bool DrawsCurvesIn(Rect onCanvas, Matrix3x2 toCanvas) =>
        Vector2.TransformNormal(new(0, FontSize), toCanvas).Length() > 200;

    protected internal override Rect? InkOnScreen() =>
        Text.Length == 0 || Glyphs() is null ? base.InkOnScreen() : Ink().Transformed(ScreenMatrix);

    /// <summary>Around every pixel of the glyphs, their outline and their shadow, in the label's own space.</summary>
    private Rect Ink()
    {
        var (x, y) = GlyphOrigin();
        var ink = _glyphBounds;
        var margin = Outline.Width + 1;
        var (top, bottom) = (ink.Top + y - margin, ink.Bottom + y + margin + Math.Max(Shadow.Drop, 0));
        top += Math.Min(Shadow.Drop, 0);
        // The canvas has y down, the label's space y up.
        return new Rect(new(ink.Left + x - margin, -bottom), new(ink.Width + 2 * margin, bottom - top));
    }

    private TextBlock Block(Vector2 given)
    {
        var box = Or(given, MaxSize);
        if (_block is not null && box == _box)
            return _block;
        _glyphs?.Dispose();
        (_glyphs, _box) = (null, box);
        return _block = new TextBlock(World.Fonts, Text, Weight, FontSize, box, Wraps);
    }

    private void DrawGlyphs(Painter painter, float x, float y, Color color, float outline)
    {
        var paint = painter.Solid(color);
        if (outline > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                SKPaintStyle.StrokeAndFill,
                outline * 2,
                SKStrokeJoin.Round
            );
        painter.Canvas.DrawText(_glyphs, x, y, paint);
    }
}

/// <summary>The setters of a label, in the manner of <see cref="NodeBuilding"/>.</summary>
public static class LabelBuilding
{
    extension<T>(T label)
        where T : Label
    {
        /// <summary>Follows its text, up to this size; beyond it the text wraps and shrinks.</summary>
        public T Within(float width, float height = 0) => label.Tap(_ => label.MaxSize = new(width, height));

        public T OneLine() => label.Tap(_ => label.Wraps = false);

        public T FlushLeft() => label.Tap(_ => label.Alignment = Anchors.Left);

        public T FlushRight() => label.Tap(_ => label.Alignment = Anchors.Right);

        public T Weighted(FontWeight weight) => label.Tap(_ => label.Weight = weight);

        public T Outlined(Color color, float width = 3) => label.Tap(_ => label.Outline = (color, width));

        public T Shadowed(float drop = 2, float opacity = 0.3f) =>
            label.Tap(_ => label.Shadow = (Color.Black.WithAlpha(opacity), drop));
    }
}
