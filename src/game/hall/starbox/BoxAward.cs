namespace Kelmar.Common;

/// <summary>One card out of a reward box: a picture over its name or amount.</summary>
public sealed class BoxAward : Image
{
    const float PictureY = 30;

    public BoxAward(Widget picture, string caption, float captionSize = 24)
        : base("common/texture/starbox/reward_card.png") =>
        this.With(
            picture.At(0, PictureY),
            new Label(caption, captionSize).Named("Name").Shadowed().Within(158, 50).At(0, -83)
        );

    public static BoxAward Coins(int amount) => new(Icon(HallRes.CoinPack(2), 150), $"{amount}", 38);

    public static BoxAward Theme(ThemeConfig theme) =>
        new(new WonTheme(theme, 152), Localization.GetString(theme is ThemeBgConfig ? "theme_bg" : "theme_back"));
}

/// <summary>A background or a card back that has just been won, in a white frame.</summary>
public sealed class WonTheme : Box
{
    const float RimShare = 0.03f;

    public WonTheme(ThemeConfig theme, float height)
        : this(theme is ThemeBgConfig ? PropId.background : PropId.cardBack, theme.id, height) { }

    public WonTheme(PropId kind, int id, float height)
        : base(Color.White, height * 0.08f)
    {
        var rim = height * RimShare;
        var picture = Add(new ThemePicture(kind, id, height - 2 * rim));
        Size = picture.Size + new Vector2(2 * rim);
        Shadowed();
    }
}
