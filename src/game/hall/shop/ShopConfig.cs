namespace Kelmar.Common;

/// <summary>A pack of coins: its picture, its bonus label (empty for none) and its price.</summary>
public sealed record ShopItemConfig(string Icon, int BuyCoinCount, string Rate, string Cost);

/// <summary>What the shop has on its shelves.</summary>
public static class ShopConfig
{
    public static readonly IReadOnlyList<ShopItemConfig> Packs =
    [
        new(HallRes.CoinPack(1), 1000, "", "$1.99"),
        new(HallRes.CoinPack(2), 1800, "+20%", "$2.99"),
        new(HallRes.CoinPack(3), 2600, "+30%", "$3.99"),
        new(HallRes.CoinPack(4), 3500, "+40%", "$4.99"),
        new(HallRes.CoinPack(5), 8000, "+60%", "$9.99"),
        new(HallRes.CoinPack(6), 18000, "+80%", "$19.99"),
        new(HallRes.CoinPack(7), 50000, "+100%", "$49.99"),
    ];
}

/// <summary>The player wants to pay money for something. There is no store on a desktop, so nothing is sold.</summary>
public sealed class PurchaseCommand : AbstractCommand
{
    protected override void HandleEvent() => Toast.Show("shop_no_purchases");
}
