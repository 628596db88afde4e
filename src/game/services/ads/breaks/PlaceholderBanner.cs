using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// Marks the place of a banner: a night strip along the foot of the screen, lit by a gold edge. It takes no clicks,
/// and the game's menu stands clear of it.
/// </summary>
public sealed class PlaceholderBanner : Box, IBannerView
{
    private const float BannerHeight = 26;
    private const float EdgeHeight = 3;

    public PlaceholderBanner()
        : base(Palette.Night.WithAlpha(0.94f), Palette.Night, 0) =>
        this.Sized(Design.Width, BannerHeight)
            .Docked(Anchors.Bottom)
            .With(
                new Box(Palette.Gold.Top, Palette.Gold.Bottom, 0).Sized(Design.Width, EdgeHeight).Docked(Anchors.Top),
                new Label(Localization.GetString("ad_banner"), TypeSize.Smallest)
                    .Weighted(FontWeight.SemiBold)
                    .Tinted(Palette.Mist)
                    .OneLine()
                    .Filling(new Insets(0, EdgeHeight, 0, 0))
            );

    public float ShownHeight => Active && !Destroyed && Parent is not null ? BannerHeight : 0;

    public void SetVisible(bool visible) => Active = visible;
}
