namespace Kelmar.Engine;

/// <summary>A picture on the table, centred on its position; 100 of its design pixels make one unit.</summary>
public class Sprite : Node, IColored, IPictured
{
    public Sprite(string? path = null)
    {
        if (path is not null)
            SetPicture(path);
    }

    public Picture? Picture
    {
        get;
        set
        {
            MissingPath = null;
            Redraw(ref field, value);
        }
    }

    public string? MissingPath { get; private set; }

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;

    /// <summary>Hides the picture alone; the children still show.</summary>
    public bool Visible
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>In units. Left unset, it is the picture's own size.</summary>
    public Vector2? Size
    {
        get;
        set => Change(ref field, value);
    }

    public override Rect Bounds => Rect.Around(Vector2.Zero, Size ?? (Picture?.Size ?? default) / Design.PixelsPerUnit);

    public void SetPicture(string path)
    {
        Picture = World.Pictures(path);
        MissingPath = Picture is null ? path : null;
    }

    protected internal override Rect? InkOnScreen() =>
        Visible && Picture is not null ? Picture.InkOnScreen(Bounds, ScreenMatrix) : ScreenBounds.Inflated(1);

    protected internal override Rect? InkMeasuredOnScreen() =>
        Visible && Picture is not null
            ? Picture.InkOnScreen(Bounds, ScreenMatrix, upright: true)
            : ScreenBounds.Inflated(1);

    protected internal override void Draw(Painter painter)
    {
        if (Visible && Picture is not null)
            painter.DrawPicture(Picture, Bounds, Color, 1 / Design.PixelsPerUnit);
    }
}
