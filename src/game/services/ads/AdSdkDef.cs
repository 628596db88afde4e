namespace Sdk.Ad;

/// <summary>The kinds of advertisement. Only rewarded videos, interstitials and banners are served.</summary>
public enum ENUM_AD_TYPE
{
    Reward = 1,
    Interstitial = 2,
    AppOpen = 3,
    Banner = 4,
    Native = 5,
}

/// <summary>Where an advertisement is shown. The number travels with its reports.</summary>
public enum ENUM_AD_LOCATION
{
    unknown = 600,
    banner = 601,
    NewDealInterstitials = 602,
    RandomInterstitials = 603,
    RestartInterstitials = 604,
    WinInterstitials = 605,
    BackInterstitials = 606,
    SignCloseInterstitials = 607,
    StarBoxInterstitials = 608,
    RewardAdsGameFlyAdClick = 609,
    RewardAdsWin = 610,
    RewardAdsSign = 611,
    RewardAdsStarBox = 612,
    RewardAdsSpin = 613,
    RewardAdsShop = 614,
    RwwardAdsShopClose = 615,
    RewardAdsMagicWand = 616,
    RewardAdsGardenBox = 623,
}

/// <summary>A request to show an advertisement.</summary>
public sealed record ShowAdData(
    ENUM_AD_TYPE ad_TYPE,
    ENUM_AD_LOCATION ad_LOCATION,
    Action? interstitialAdCloseCall = null,
    Action? rewardAdGetRewardCall = null,
    bool extraShowCondition = true
);

/// <summary>An advertisement is ready; video buttons refresh on it.</summary>
public sealed record AdLoadedEvent(ENUM_AD_TYPE adType);
