namespace Kelmar.Common;

/// <summary>The preview of a background or a card back, shipped or remote, in the shape of a card.</summary>
public sealed class ThemePicture : Box
{
    private const float Aspect = 2 / 3f;
    private const float CornerShare = 0.06f;

    /// <summary>A card back's picture has a rim for its shadow, which must lie outside the rounded frame.</summary>
    private const float CardBackBleed = 0.02f;

    private readonly Image _image;
    private readonly LoadImageHelper _loader;
    private ThemeConfig? _shown;

    public ThemePicture(float height)
        : base(Color.Clear, height * CornerShare)
    {
        Size = new(height * Aspect, height);
        ClipsChildren = true;
        _image = Add(new Image { Stretches = true });
        _loader = Add(new LoadImageHelper());
    }

    /// <param name="kind"><see cref="PropId.background"/> or <see cref="PropId.cardBack"/>.</param>
    public ThemePicture(PropId kind, int id, float height)
        : this(height)
    {
        var hall = this.GetModel<HallModel>();
        if (kind == PropId.background)
            Show(hall.ThemeBgCfg.WithId(id));
        else
            Show(hall.ThemeCardBackCfg.WithId(id));
    }

    public Picture? Picture => _image.Picture;

    public void Show(ThemeBgConfig? bg)
    {
        _image.Filling();
        Show(bg, bg is { isLocal: true } ? ThemeRes.SmallBg(bg.id) : ThemeRes.NullBg, bg?.sUrl, null);
    }

    /// <param name="arrived">Called when a remote picture has come.</param>
    public void Show(ThemeCardBackConfig? back, Action? arrived = null)
    {
        _image.Filling(-Height * CardBackBleed);
        Show(back, back is { isLocal: true } ? ThemeRes.CardBack(back.id) : ThemeRes.NullCardBack, back?.url, arrived);
    }

    private void Show(ThemeConfig? theme, string path, string? url, Action? arrived)
    {
        _shown = theme;
        _image.SetPicture(path);
        if (theme is { isLocal: false })
            _loader.LoadImage(Apply, url ?? "", theme.id);

        // By now this may be the preview of another theme: the grid reuses its tiles.
        void Apply(Picture picture, int id)
        {
            if (_shown?.id != id)
                return;
            _image.Picture = picture;
            arrived?.Invoke();
        }
    }
}
