namespace Kelmar.Common;

/// <summary>The gift of one day of the cycle. Days count from 1.</summary>
public sealed record WeekGift(int Day, string Icon, PropId Prop, int Amount);

/// <summary>The seven gifts. The cycle moves on with each showing, so a missed day loses nothing.</summary>
public static class WeekGiftConfig
{
    public static readonly IReadOnlyList<WeekGift> WeekGiftConfigData =
    [
        .. ((int[])[120, 140, 160, 180, 200, 250, 300]).Select(
            (coins, day) => new WeekGift(day + 1, HallRes.CoinPack(2), PropId.coin, coins)
        ),
    ];
}

/// <summary>Opens the seven-day gift, which needs to be told nothing.</summary>
public sealed class WeekGiftData : UIPanelData;

/// <summary>Leaves the hall for today's gift.</summary>
public sealed class OpenWeekGiftPanelCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        SelectGameMenu.Close();
        UIHub.OpenPanel(PrefabRes.WEEK_GIFT_PANEL, uiData: new WeekGiftData(), closeAudio: false);
    }
}

/// <summary>Counts today's showing and pays its gift.</summary>
public sealed class SignInCommand : AbstractCommand
{
    /// <summary>After the send: today's place in the cycle, from 0.</summary>
    public int Day { get; private set; }

    protected override void HandleModelData()
    {
        var gifts = WeekGiftConfig.WeekGiftConfigData;
        Day = this.GetModel<CommonDataModel>().SignTimes.Value++ % gifts.Count;
        this.GetModel<HallModel>().LastSignInTime.Value = TimeUtility.GetCurTimeNum();
        this.SendCommand(new PropChangeCommand(gifts[Day].Prop, gifts[Day].Amount, PropSource.output7Days));
    }
}
