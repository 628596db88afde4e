using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The ways a picture is drawn: by Skia, or on the processor eight pixels at a time, smoothed, shrunk from a halved
/// copy, or turned within the outline of its ink; from a copy tinted once, where its tint holds, or a white one from its
/// alpha alone; and as a nine-slice.
/// </summary>
internal sealed class PictureDrawing(CanvasState state, RedrawnAreas redrawn, CanvasPixels pixels) : IDisposable
{
    private const float MipmapsBelow = 0.7f;

    /// <summary>How often a picture is drawn shrunk by Skia before it is drawn from its halved copies.</summary>
    public const int ShrunkByItself = 120;

    /// <summary>
    /// Pictures halved in one frame: the others are drawn by Skia until a later one, so that the many that a panel
    /// sways at once are not all halved in the same frame.
    /// </summary>
    private const int MostHalvedAFrame = 2;

    /// <summary>Shrunk further, a picture is a few pixels across and is left to Skia.</summary>
    private const int MostHalvings = 5;

    /// <summary>How near to one for one a picture must fall on the canvas's pixels to be left to Skia's copy.</summary>
    private const float Exact = 1 / 512f;

    /// <summary>
    /// The scale whose outline <see cref="TurnedPictures"/> is given, whatever the scale at which it draws: it reads
    /// the picture's own pixels, never a mipmap, and so no more than the one and a half pixels around a point that
    /// smoothing reads at full size. A plant drawn at two thirds of its size would otherwise be walked over seven pixels
    /// of margin all round, each of them transparent, for a mipmap that is never read.
    /// </summary>
    private const float ReadItself = 1;

    private int _halvedThisFrame;

    /// <summary>Whether the picture being drawn is clipped, in a save of its own, to the one area that it touches.</summary>
    private bool _clippedAlone;

    /// <summary>
    /// The filter by which the picture being drawn was tinted into the copy drawn in its place, with the colour that it
    /// multiplies by where that is all it does; none where it is drawn as decoded.
    /// </summary>
    private (SKColorFilter? Filter, SKColor? Multiply) _tint;

    /// <summary>
    /// How many pictures were drawn in this frame otherwise than they will be drawn in the next, standing as they do:
    /// by Skia, for their halved copy is yet to be made, or before the copy that they are drawn from from now on.
    /// </summary>
    public int DrawnForNow { get; private set; }

    /// <summary>
    /// How many pictures have turned to their halved copies so far: what was drawn of them before, and kept, is smoothed
    /// otherwise than they are drawn now.
    /// </summary>
    public int TurnedToHalves { get; private set; }

    /// <summary>The corners of a picture's rectangle, in its pixels, as the outline of one whose ink fills it.</summary>
    private readonly SKPoint[] _whole = new SKPoint[4];

    private readonly TintedCopies _tinted = new();

    /// <summary>What stands still where it is smoothed, laid from the pixels that smoothing gave it.</summary>
    private readonly StillSmoothing _still = new();

    /// <inheritdoc cref="StillSmoothing.Laid"/>
    public int LaidStill => _still.Laid;

    private readonly ClearSquares _clear = new();
    private readonly WhitePictures _white = new();

    /// <summary>The pixels of a picture; reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _source = new();

    /// <summary>Draws a decoded picture over an area of the space being drawn in.</summary>
    /// <param name="paint">The shared paint, set to the picture's tint.</param>
    /// <param name="pixel">The size of a design pixel in the node's space, for the borders of a nine-slice.</param>
    /// <param name="density">Pixels of the canvas to a pixel of the picture's design size, across it.</param>
    /// <param name="fresh">Whether the picture was not on the screen in the last frame.</param>
    public void Draw(
        Picture picture,
        SKImage decoded,
        Rect area,
        Color tint,
        SKPaint paint,
        float pixel,
        float density,
        bool fresh
    )
    {
        var image = state.Card is { } card ? picture.MoveToCard(card)! : decoded;
        (Owes, ShrunkForNow, TurnedToHalvesNow) = (false, false, false);
        _tint = default;
        // What the tint multiplies by, on the screen and drawn afresh alike, which must give the same pixels.
        var multiply = state.Grey ? (SKColor?)null : tint.WithAlpha(1).ToSkia();
        if (state.Card is null && paint.ColorFilter is { } filter && !Afresh)
        {
            var whole = redrawn.DrawsAllOf(area.Transformed(state.Matrix));
            if (
                _tinted.For(
                    image,
                    filter,
                    picture,
                    atOnce: state.IsTurned || CoversMoreThanTwice(area, image),
                    fresh && whole,
                    out var made,
                    multiply
                ) is
                { } tinted
            )
            {
                (image, paint.ColorFilter, _tint) = (tinted, null, (filter, multiply));
                Owes = made && !whole;
                DrawnForNow += made ? 1 : 0;
            }
        }
        // Drawn afresh, to be held against the screen, a picture is drawn from the copy that the screen has, if any.
        else if (
            state.Card is null
            && paint.ColorFilter is { } drawnAfresh
            && _tinted.Made(image, drawnAfresh) is { } copy
        )
            (image, paint.ColorFilter, _tint) = (copy, null, (drawnAfresh, multiply));
        // Art has transparent margins, so smoothing the quad's edges would only open seams between tiles.
        paint.IsAntialias = false;
        // A bitmap that is hardly shrunk needs no mipmaps, which for a background saves building and keeping them.
        var isShrunk = density * picture.Size.X < image.Width * MipmapsBelow;
        var sampling = isShrunk ? state.Sampling : new(SKFilterMode.Linear);
        if (state.GroundPending && CoversAllThatIsDrawn(image, area, paint))
            state.GroundPending = false;
        var alone = redrawn.ClipToTheOneTouched(area.Transformed(state.Device));
        _clippedAlone = alone >= 0 || redrawn.ClippedAlone;
        // Asked for mipmaps, Skia reads one where the picture is shrunk to less than half along some side.
        var fromMipmap = isShrunk && LeastStretch(area, image) < TurnedPictures.LeastScale;
        if (picture.Slice != default)
            DrawSliced(image, picture.Slice, area, pixel / Picture.Density, paint);
        else if (
            state.Card is null
            && state.IsTurned
            && LeastScale(area, image) is var least
            && picture.InkOutline(decoded, least) is { } outline
        )
        {
            if (
                fromMipmap
                    ? !DrawShrunk(picture, decoded, image, area, paint)
                    : !DrawWithin(image, picture.InkOutline(decoded, ReadItself), area, paint, picture.IsFlat, decoded)
            )
                InkOutline.Fill(state.InNodeSpace, image, outline.Path, Painter.ToCanvas(area), sampling, paint);
        }
        else if (
            fromMipmap
                ? !DrawShrunk(picture, decoded, image, area, paint)
                : !DrawSmoothed(picture, decoded, image, area, paint)
        )
            state.InNodeSpace.DrawImage(image, Painter.ToCanvas(area), sampling, paint);
        redrawn.Unclip(alone);
    }

    /// <summary>
    /// Whether the scene is being drawn afresh, to be held against the screen: it draws from the tinted copies that
    /// the screen has, and makes none.
    /// </summary>
    public bool Afresh { get; set; }

    /// <summary>
    /// Whether the picture last drawn was drawn from a tinted or a halved copy for the first time, but only in part, or
    /// was left to Skia for want of halving it in this frame: the rest, or all of it, is to be drawn from the copy in
    /// the next frame.
    /// </summary>
    public bool Owes { get; private set; }

    /// <summary>Whether the picture last drawn was shrunk by Skia only until it is drawn from its halved copies.</summary>
    public bool ShrunkForNow { get; private set; }

    /// <summary>Whether the picture last drawn was the first of its kind drawn from its halved copies.</summary>
    public bool TurnedToHalvesNow { get; private set; }

    public void BeginFrame() => (_halvedThisFrame, DrawnForNow) = (0, 0);

    /// <param name="shown">The frame of the decoded pictures that ends; not called for a drawing afresh.</param>
    public void EndFrame(long shown)
    {
        _tinted.EndFrame(shown);
        _still.EndFrame();
        _clear.EndFrame();
        _white.EndFrame();
    }

    public void Dispose()
    {
        _tinted.Dispose();
        _still.Dispose();
        _clear.Dispose();
        _white.Dispose();
        _source.Dispose();
    }

    /// <summary>
    /// Draws a picture that is scaled, or moved by a part of a pixel, eight pixels at a time within its ink, as a
    /// turned one, and a turned one that fills its rectangle all over it: Skia smooths the first a pixel at a time,
    /// which is most of what a panel costs while it springs open, a board of jigsaw pieces in it most of all, and reads
    /// the second as slowly as any turned picture, a card that flies turned. False where Skia must, or does better: the
    /// picture falls on the canvas pixel for pixel. One that Skia would read from a mipmap is for <see cref="DrawShrunk"/>.
    /// </summary>
    private bool DrawSmoothed(Picture picture, SKImage decoded, SKImage image, Rect area, SKPaint paint)
    {
        if (state.Card is not null || !(state.IsTurned || IsSmoothed(area, image)))
            return false;
        return DrawWithin(image, picture.InkOutline(decoded, ReadItself), area, paint, picture.IsFlat, decoded);
    }

    /// <summary>Draws as <see cref="DrawTurned"/> within the outline of the ink, or all over the rectangle where none.</summary>
    /// <param name="flat">Whether the picture's pixels are all alike.</param>
    /// <param name="decoded">The picture as decoded, or its halved copy, where the image is that or its tinted copy.</param>
    private bool DrawWithin(
        SKImage image,
        InkOutline.Hull? outline,
        Rect area,
        SKPaint paint,
        bool flat,
        SKImage? decoded = null
    )
    {
        var oneColour = decoded is null ? null : OneColourOf(image, decoded, paint);
        if (outline is not null)
            return DrawTurned(image, outline.Corners, area, paint, flat, oneColour);
        (_whole[1].X, _whole[2].X, _whole[2].Y, _whole[3].Y) = (image.Width, image.Width, image.Height, image.Height);
        return DrawTurned(image, _whole, area, paint, flat, oneColour);
    }

    /// <summary>
    /// A white picture as the colour it is drawn in, where that is one throughout: as decoded, or tinted by
    /// multiplying. Found alike when drawn afresh, which must give the same pixels.
    /// </summary>
    private OneColour? OneColourOf(SKImage image, SKImage decoded, SKPaint paint)
    {
        if (!TurnedPictures.IsSupported || paint.ColorFilter is not null)
            return null;
        if (_tint.Filter is null)
            return ReferenceEquals(image, decoded) ? _white.Of(decoded, SKColors.White) : null;
        return _tint.Multiply is { } colour ? _white.Of(decoded, colour) : null;
    }

    /// <summary>
    /// Draws a picture shrunk to less than half its size from a copy of it halved as often as Skia halves it for the
    /// mipmap that it reads, eight pixels at a time within its ink, as a turned one. Skia reads a mipmap a pixel at a
    /// time: the sea's bubbles and the tails of its smaller fish cost a tenth of a frame over it that way. A picture drawn
    /// from its tinted copy is drawn from the halved copy tinted alike: the rays behind a reward, left decoded at full
    /// size by a larger burst shown before, cost Skia more than six times as much through a mipmap of that copy. False
    /// where Skia must: the picture is tinted otherwise than by multiplying, or on a card, or halved from an odd number
    /// of pixels.
    /// </summary>
    private bool DrawShrunk(Picture picture, SKImage decoded, SKImage image, Rect area, SKPaint paint)
    {
        var tinted = !ReferenceEquals(image, decoded);
        if (state.Card is not null || (tinted && _tint.Filter is null))
            return false;
        // Drawn afresh, a tinted copy is taken as the screen has it, and is not made.
        if (tinted && !Afresh && _tint.Multiply is null)
            return false;
        // Halving it and finding the outline of its ink take a few tenths of a millisecond, and pay for themselves only
        // where it is drawn shrunk again and again, as a bubble that rises: a panel opens as quickly as before, its
        // icons shown once and what sways in it halved, if at all, once it has sprung open.
        // Drawn afresh, it is drawn as the screen has it, and counts for nothing.
        if (picture.ShrunkDraws < ShrunkByItself)
        {
            if (!Afresh && ++picture.ShrunkDraws == ShrunkByItself)
                DrawnForNow++;
            ShrunkForNow = !Afresh;
            return false;
        }
        // Skia reads the mipmap of the level just larger than the picture is drawn along the side where it is shrunk
        // most: from half down to a quarter, the one halved once.
        var least = LeastStretch(area, image);
        if (least is <= 0 or >= 0.5f)
            return false;
        var times = (int)MathF.Floor(-MathF.Log2(least));
        // One that never halves so is Skia's for good, and takes no turn from those that do.
        if (times > MostHalvings || !Picture.CanHalve(decoded, times))
            return false;
        // Left to Skia for this frame, it is owed a drawing from its halved copies in the next, or one that stops here
        // would stand as Skia shrank it.
        if (picture.Halvings < times && _halvedThisFrame++ >= MostHalvedAFrame)
        {
            DrawnForNow++;
            Owes = !Afresh;
            return false;
        }
        if (picture.HalvedCopy(decoded, times) is not { } halved)
            return false;
        var from = tinted ? TintedHalf(picture, halved.Image) : halved.Image;
        if (from is null)
            return false;
        // Skia's mipmap is smoothed a little otherwise: the first time, the rest of the picture follows in the next frame.
        if (picture.ShrunkDraws == ShrunkByItself && !Afresh)
        {
            DrawnForNow++;
            TurnedToHalves++;
            TurnedToHalvesNow = true;
            picture.ShrunkDraws++;
            Owes |= !redrawn.DrawsAllOf(area.Transformed(state.Matrix));
        }
        // Multiplied by an opaque colour, a pixel keeps its alpha: the tinted copy has the ink of the halved one.
        return DrawWithin(from, halved.InkOutline(least * (1 << times)), area, paint, picture.IsFlat, halved.Image);
    }

    /// <summary>
    /// The halved copy tinted as the picture being drawn is, made at once; drawn afresh, the one that the screen has.
    /// Null where there is none.
    /// </summary>
    private SKImage? TintedHalf(Picture picture, SKImage halved)
    {
        if (Afresh)
            return _tinted.Made(halved, _tint.Filter!);
        return _tinted.For(halved, _tint.Filter!, picture, atOnce: true, fresh: false, out _, _tint.Multiply);
    }

    /// <summary>
    /// The least that the picture's pixels are stretched in any direction on the canvas: along a side where it is only
    /// turned and scaled, and less where it is skewed.
    /// </summary>
    private float LeastStretch(Rect area, SKImage image)
    {
        var device = state.Device;
        var across = Vector2.TransformNormal(new(area.Width / image.Width, 0), device);
        var down = Vector2.TransformNormal(new(0, area.Height / image.Height), device);
        var sum = across.LengthSquared() + down.LengthSquared();
        var product = across.X * down.Y - across.Y * down.X;
        return MathF.Sqrt(Math.Max(sum - MathF.Sqrt(Math.Max(sum * sum - 4 * product * product, 0)), 0) / 2);
    }

    /// <summary>
    /// Whether the picture's pixels fall on the canvas's other than one for one: scaled, or moved by a part of a pixel,
    /// so that each pixel drawn is smoothed from four.
    /// </summary>
    private bool IsSmoothed(Rect area, SKImage image)
    {
        var device = state.Device;
        var (across, down) = (device.M11 * area.Width / image.Width, device.M22 * area.Height / image.Height);
        var corner = Vector2.Transform(new(area.Left, area.Top), device);
        return MathF.Abs(MathF.Abs(across) - 1) > Exact
            || MathF.Abs(MathF.Abs(down) - 1) > Exact
            || MathF.Abs(corner.X - MathF.Round(corner.X)) > Exact
            || MathF.Abs(corner.Y - MathF.Round(corner.Y)) > Exact;
    }

    /// <summary>
    /// Draws a turned or smoothed picture that is neither tinted nor shrunk eight pixels at a time, where the canvas is
    /// a rectangle of pixels in memory clipped to a rectangle; false where Skia must.
    /// </summary>
    /// <param name="flat">Whether the picture's pixels are all alike, so that one stretched over all that is drawn, as a
    /// dimmer is, is drawn by <see cref="FlatOver"/>.</param>
    /// <param name="oneColour">The picture's alpha and the one colour that it is drawn in, where it is white.</param>
    private bool DrawTurned(
        SKImage image,
        ReadOnlySpan<SKPoint> outline,
        Rect area,
        SKPaint paint,
        bool flat,
        OneColour? oneColour = null
    )
    {
        if (!TurnedPictures.IsSupported || paint.ColorFilter is not null)
            return false;
        var onCanvas = Painter.ToCanvas(area);
        var toTarget = state.InNodeSpace.TotalMatrix.PreConcat(
            SKMatrix.CreateScaleTranslation(
                onCanvas.Width / image.Width,
                onCanvas.Height / image.Height,
                onCanvas.Left,
                onCanvas.Top
            )
        );
        // A pixel beyond the picture's rectangle on each side, for what smoothing may reach.
        var drawn = SKRectI.Inflate(
            SKRectI.Ceiling(toTarget.MapRect(new SKRect(0, 0, image.Width, image.Height)), outwards: true),
            1,
            1
        );
        if (pixels.ToDraw(out var clip, drawn, _clippedAlone) is not { } target || !image.PeekPixels(_source))
            return false;
        var alpha = paint.Color.Alpha;
        return (flat && FlatOver.TryDraw(target, clip, _source, toTarget, alpha))
            || (!Afresh && _still.TryLay(image, _source, target, clip, toTarget, alpha, outline, oneColour))
            || TurnedPictures.TryDraw(
                target,
                clip,
                _source,
                toTarget,
                alpha,
                outline,
                // Its alpha alone is read more quickly than its clear squares are asked.
                clear: oneColour is null ? _clear.Of(image, _source) : null,
                oneColour: oneColour
            );
    }

    /// <summary>
    /// Whether the picture hides every pixel that this frame draws, which the ground under it would then never show:
    /// an opaque picture as it stands, neither turned nor faded, over the whole of it. A backdrop is. On a graphics card
    /// too: there the black is one more draw for each area that a frame draws apart, as many as the backdrop's own.
    /// </summary>
    private bool CoversAllThatIsDrawn(SKImage image, Rect area, SKPaint paint)
    {
        if (
            image.AlphaType != SKAlphaType.Opaque
            || paint.Color.Alpha != 255
            || paint.ColorFilter is not null
            || state.IsTurned
        )
            return false;
        var onCanvas = area.Transformed(state.Device);
        var drawn = state.Canvas.DeviceClipBounds;
        return onCanvas.Left <= drawn.Left
            && onCanvas.Right >= drawn.Right
            && onCanvas.Bottom <= drawn.Top
            && onCanvas.Top >= drawn.Bottom;
    }

    /// <summary>Whether the picture drawn in the area covers more than twice as many pixels of the screen as it has.</summary>
    private bool CoversMoreThanTwice(Rect area, SKImage image) =>
        MathF.Abs(state.Device.GetDeterminant()) * area.Width * area.Height > 2f * image.Width * image.Height;

    /// <summary>Canvas pixels to a pixel of the image drawn over the area, along the side where that is least.</summary>
    private float LeastScale(Rect area, SKImage image)
    {
        var device = state.Device;
        var across = Vector2.TransformNormal(new(area.Width / image.Width, 0), device).Length();
        var down = Vector2.TransformNormal(new(0, area.Height / image.Height), device).Length();
        return Math.Min(across, down);
    }

    private void DrawSliced(SKImage image, Insets slice, Rect area, float texel, SKPaint paint)
    {
        const float Density = Picture.Density;
        var middle = new SKRectI(
            (int)(slice.Left * Density),
            (int)(slice.Top * Density),
            image.Width - (int)(slice.Right * Density),
            image.Height - (int)(slice.Bottom * Density)
        );
        var own = state.Matrix;
        state.Matrix = Matrix3x2.CreateScale(texel) * own;
        state.InNodeSpace.DrawImageNinePatch(
            image,
            middle,
            Painter.ToCanvas(new(area.Min / texel, area.Size / texel)),
            SKFilterMode.Linear,
            paint
        );
        state.Matrix = own;
    }
}
