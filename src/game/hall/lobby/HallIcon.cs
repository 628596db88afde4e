namespace Kelmar.Common;

/// <summary>An entry at the side of the hall: a picture on a glass disc, with a caption under it.</summary>
public class HallIcon : ScaleAniBtn
{
    public const float PictureSide = 80;
    const float DiscY = 12;
    const float CaptionY = -46;

    /// <summary>Darker than glass, so that the disc's rim does not show through.</summary>
    protected static readonly Color FooterColor = Palette.Night.WithAlpha(0.92f);

    public HallIcon(string picture, string captionKey, Action? onClick)
        : this(Icon(picture, PictureSide), Localization.GetString(captionKey), onClick) { }

    public HallIcon(Widget picture, string caption, Action? onClick)
        : this(picture, onClick)
    {
        Caption = new Label(caption, 21).Named("Caption").OneLine().Within(124);
        Footer(new RowLayout(new Box(FooterColor, 16).Filling(), Caption).Padded(12, 4));
    }

    /// <summary>Without a caption, for an entry that brings a <see cref="Footer"/> of its own.</summary>
    protected HallIcon(Widget picture, Action? onClick)
        : base(onClick)
    {
        Size = new(120, 128);
        Disc = Add(new Image(HallRes.IconDisc).At(0, DiscY).With(picture));
        // Four drawings, standing still over the sea's fish and light.
        KeepsPicture = true;
    }

    /// <summary>Holds the picture; rewards fly to it.</summary>
    public Image Disc { get; }
    public Label? Caption { get; }

    /// <summary>Adds a red badge to the disc's upper right.</summary>
    public Badge AddBadge(string text = "") => Disc.Add(new Badge(text).Pinned(Anchors.TopRight, -20, -16));

    protected T Footer<T>(T footer)
        where T : Widget => Add(footer.At(0, CaptionY));
}
