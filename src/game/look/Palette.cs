namespace Kelmar.Common;

/// <summary>The colours of every screen.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1d2b3a);

    /// <summary>Secondary text on cream and sand.</summary>
    public static readonly Color Brown = Color.Hex(0x7a6a4f);

    /// <summary>A number to notice, on cream and sand.</summary>
    public static readonly Color Accent = Color.Hex(0x1a6fc4);

    public static readonly Color CardRed = Color.Hex(0xd9303e);
    public static readonly Color Cream = Color.Hex(0xfff8ea);
    public static readonly Color Sand = Color.Hex(0xf5e8cc);

    /// <summary>The edge of a dialog, and the groove of a bar or a switch on it.</summary>
    public static readonly Color DeepSand = Color.Hex(0xd9bd8a);

    public static readonly Color Night = Color.Hex(0x04263f);

    /// <summary>Bars and pills that lie over a background.</summary>
    public static readonly Color Glass = Night.WithAlpha(0.72f);

    /// <summary>The faint light edge of a dark pill, which keeps it seen on a night sky.</summary>
    public static readonly Color PillEdge = Color.White.WithAlpha(0.2f);

    /// <summary>Captions on glass.</summary>
    public static readonly Color Mist = Color.Hex(0xbfe6ff);

    public static readonly Color Dim = Color.Hex(0x021626, 0.72f);

    /// <summary>The main action: one to a dialog.</summary>
    public static readonly Tone Green = new(0x6fdc5a, 0x2aa846, 0x1c7d36);

    /// <summary>The second action.</summary>
    public static readonly Tone Blue = new(0x5cc0ff, 0x2581dd, 0x1a5fb0);

    /// <summary>Rewards and videos.</summary>
    public static readonly Tone Gold = new(0xffe066, 0xffab12, 0xc27a00);

    public static readonly Tone Red = new(0xff6070, 0xd9303e, 0xa81f33);
}

/// <summary>The three colours of a raised surface: its gradient and the edge below it.</summary>
public readonly record struct Tone(Color Top, Color Bottom, Color Edge)
{
    public Tone(int top, int bottom, int edge)
        : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(edge)) { }
}

/// <summary>The sizes of type, in pixels.</summary>
public static class TypeSize
{
    public const float Title = 46;
    public const float Heading = 36;
    public const float Body = 30;
    public const float Note = 24;

    /// <summary>Nothing is set smaller.</summary>
    public const float Smallest = 20;
}
