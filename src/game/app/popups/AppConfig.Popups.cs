using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>A popup of the hall: the question whether it is due, and the command that shows it.</summary>
public sealed record PopPanelInfo(string Key, Func<IQuery<bool>> Query, Func<ICommand> Command);

public static partial class AppConfig
{
    /// <summary>The hall's popups, in the order in which they come.</summary>
    public static readonly IReadOnlyList<PopPanelInfo> PopConfigs =
    [
        Popup<StarBoxPopQuery, DealStarBoxActionCommand>(PrefabRes.OPEN_BOX_PANEL),
        Popup<LevelUpPopQuery, LevelUpPanelOpenCommand>(PrefabRes.LEVEL_UP_PANEL),
        Popup<VipMagicWandQuery, OpenVipMagicWandPanelCommand>(PrefabRes.VIP_MAGIC_WAND_PANEL),
        Popup<RateUsPopQuery, OpenRateUsPanelCommand>(PrefabRes.GAME_APPRECIATE),
        Popup<WeekGiftsPopQuery, OpenWeekGiftPanelCommand>(PrefabRes.WEEK_GIFT_PANEL),
        Popup<DailyPopQuery, PopChallengePanelCommand>(PrefabRes.GAME_DAILY),
        Popup<IsCanShowGardenRemindQuery, ShowRemindGardenUnlockCommand>(GardenPrefabRes.GARDEN_REMIND),
        Popup<HallPlayActionQuery, PopHallPlayActionCommand>(PrefabRes.HALL_PLAY_ACTION),
    ];

    private static PopPanelInfo Popup<TQuery, TCommand>(string key)
        where TQuery : IQuery<bool>, new()
        where TCommand : ICommand, new() => new(key, () => new TQuery(), () => new TCommand());
}
