/*
 * Reports each ad as neither loaded nor shown, so callers take their path without one.
 */
namespace Sdk.Ad;

/// <summary>Stand-in.</summary>
public sealed class AdSdk : SceneSingleton<AdSdk>
{
    public bool ShowAd(ShowAdData data) => false;

    public bool IsAdLoaded(ENUM_AD_TYPE type) => false;

    public void BannerAdDestroy() { }
}
