namespace Kelmar.Common;

/// <summary>One thing a VIP enjoys: its picture, and the key of its text.</summary>
public sealed record VipBenefit(string Icon, string TextKey);

/// <summary>The pictures of the VIP screens.</summary>
public static class VipRes
{
    const string Folder = "common/texture/vip/";

    public const string Crown = Folder + "crown.png";
    public const string NoAds = Folder + "vip_ad.png";

    public static readonly IReadOnlyList<VipBenefit> Benefits =
    [
        new(NoAds, "remove_ads"),
        new(Folder + "vip_card.png", "gorgeous_themes"),
        new(Folder + "vip_coin.png", "double_coins_per_Game"),
        new(Folder + "vip_magicWand.png", "gain_2_magic_wands_per_day"),
    ];
}
