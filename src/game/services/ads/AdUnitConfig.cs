namespace Sdk.Ad;

/// <summary>The kinds of advertisement, as revenue reports name them.</summary>
public enum AdsName
{
    Reward = 0,
    Interstitial = 1,
    Banner = 2,
}

/// <summary>The names under which the advertising service knows this game's placements.</summary>
public static class AdUnitConfig
{
    public const string ANDROID_REWARD_ID = "tessary-reward";
    public const string ANDROID_INSERT_ID = "tessary-interstitial";
    public const string ANDROID_BANNER_ID = "tessary-banner";

    public const string ANDROID_REWARD_ID_TEST = ANDROID_REWARD_ID + "-test";
    public const string ANDROID_INSERT_ID_TEST = ANDROID_INSERT_ID + "-test";
    public const string ANDROID_BANNER_ID_TEST = ANDROID_BANNER_ID + "-test";

    public const string IOS_REWARD_ID = ANDROID_REWARD_ID + "-ios";
    public const string IOS_INSERT_ID = ANDROID_INSERT_ID + "-ios";
    public const string IOS_BANNER_ID = ANDROID_BANNER_ID + "-ios";

    /// <summary>Devices that get test advertisements only.</summary>
    public static readonly IReadOnlyList<string> TestDevices = ["emulator"];

    public static AdsName NameOf(ENUM_AD_TYPE type) => Enum.Parse<AdsName>($"{type}");

    public static string UnitOf(ENUM_AD_TYPE type) =>
        type switch
        {
            ENUM_AD_TYPE.Reward => ANDROID_REWARD_ID,
            ENUM_AD_TYPE.Interstitial => ANDROID_INSERT_ID,
            _ => ANDROID_BANNER_ID,
        };
}
