namespace Kelmar.Engine;

/// <summary>On the table, holds things that are made in pixels: labels, rigs, emitters, buttons.</summary>
public class PixelSpace : Node
{
    public PixelSpace(params Node[] children)
    {
        Scale = new(1 / Design.PixelsPerUnit);
        this.With(children);
    }
}

/// <summary>On a screen, holds things that are made in units: sprites and cards.</summary>
public class UnitSpace : Node
{
    public UnitSpace(params Node[] children)
    {
        Scale = new(Design.PixelsPerUnit);
        this.With(children);
    }
}
