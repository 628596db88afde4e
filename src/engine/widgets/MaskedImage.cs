using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>A part of one picture, cut out in the shape of the image's own.</summary>
public sealed class MaskedImage(string maskPath) : Image(maskPath)
{
    public Picture? Content { get; init; }

    /// <summary>The part of the content that fills the rectangle, in shares of its size from its bottom left.</summary>
    public Rect Region { get; init; }

    /// <summary>
    /// The content shows only where the mask does, so that it draws where an image of the mask would. Said here, since
    /// the engine takes where a node draws only from the class that draws it: a piece that moves then has where it was
    /// and where it is drawn again, not the whole screen.
    /// </summary>
    protected internal override Rect? InkOnScreen() => base.InkOnScreen();

    protected internal override void Draw(Painter painter)
    {
        if (Content is null)
            return;
        var size = Bounds.Size / Region.Size;
        var whole = Rect.Around(Bounds.Center + (new Vector2(0.5f) - Region.Center) * size, size);
        using var keepInside = new SKPaint { BlendMode = SKBlendMode.DstIn };
        painter.SaveLayer(Painter.ToCanvas(Bounds), null);
        painter.DrawPicture(Content, whole, Color);
        painter.SaveLayer(null, keepInside);
        base.Draw(painter);
        painter.RestoreLayer();
        painter.RestoreLayer();
    }
}
