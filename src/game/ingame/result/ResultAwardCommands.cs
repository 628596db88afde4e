using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>What a win is worth.</summary>
public static class WinRewards
{
    public const int Exp = 10;
    public const int Star = 1;

    /// <summary>Only once the garden is unlocked.</summary>
    public const int Sun = 1;

    public static int CoinsFor(UserModel user) => user.IsVIP.Value ? 50 : 25;
}

/// <summary>Credits a win's rewards. The result panel, which opens later, only shows them.</summary>
public sealed class GetResultAwardCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        List<PropData> rewards =
        [
            new() { Id = PropId.exp, Num = WinRewards.Exp },
            new() { Id = PropId.star, Num = WinRewards.Star },
            new() { Id = PropId.coin, Num = WinRewards.CoinsFor(this.GetModel<UserModel>()) },
        ];
        if (this.GetModel<GardenModel>().isGardenUnlock)
        {
            this.SendCommand(new GardenChangeSunCountCommand(WinRewards.Sun));
            rewards.Add(new() { Id = PropId.sun, Num = WinRewards.Sun });
        }
        this.SendCommand(new PropListChangeCommand(rewards, PropSource.outputWin));
    }
}

/// <summary>For a player who deals again at once: the rewards stay credited, but the hall will not fly them in.</summary>
public sealed class ClearResultAwardCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.SendCommand(new ClearChangePropNumsCommand([PropId.star, PropId.exp, PropId.coin, PropId.sun]));
        this.GetModel<GardenModel>().RefreshDisplaySunCount();
    }
}
