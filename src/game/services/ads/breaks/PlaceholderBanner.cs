using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Marks the place of a banner. It is slim and takes no clicks, so the menu above it stays usable.</summary>
public sealed class PlaceholderBanner : Box, IBannerView
{
    private const float BannerHeight = 22;

    public PlaceholderBanner()
        : base(Palette.Gold.Top, Palette.Gold.Bottom, 0) =>
        this.Sized(Design.Width, BannerHeight)
            .Docked(Anchors.Bottom)
            .With(Figure(Localization.GetString("ad_banner"), TypeSize.Smallest));

    public void SetVisible(bool visible) => Active = visible;
}
