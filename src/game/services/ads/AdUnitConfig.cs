namespace Sdk.Ad;

/// <summary>The names under which the advertising service knows this game's placements.</summary>
public static class AdUnitConfig
{
    public const string ANDROID_REWARD_ID = "tessary-reward";
    public const string ANDROID_INSERT_ID = "tessary-interstitial";
    public const string ANDROID_BANNER_ID = "tessary-banner";

    /// <summary>Devices that get test advertisements only.</summary>
    public static readonly IReadOnlyList<string> TestDevices = ["emulator"];

    public static string UnitOf(ENUM_AD_TYPE type) =>
        type switch
        {
            ENUM_AD_TYPE.Reward => ANDROID_REWARD_ID,
            ENUM_AD_TYPE.Interstitial => ANDROID_INSERT_ID,
            _ => ANDROID_BANNER_ID,
        };
}
