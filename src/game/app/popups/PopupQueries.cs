namespace Kelmar.Common;

/// <summary>There are enough stars for the next star box.</summary>
public sealed class StarBoxPopQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<UserModel>().GetPropNum(PropId.star)
        >= AppGameConfig.GetMaxStar(this.GetModel<CommonDataModel>().BoxTimes.Value);
}

/// <summary>A level-up has not been announced yet.</summary>
public sealed class LevelUpPopQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().IsLevelUp;
}

/// <summary>A VIP has not claimed today's wands.</summary>
public sealed class VipMagicWandQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<UserModel>().IsVIP.Value
        && TimeUtility.IsBeforeToday(this.GetModel<HallModel>().LastClaimVipMagicWandTime.Value);
}

/// <summary>A player who has not rated the game is asked after wins 8, 20, 30 and so on.</summary>
public sealed class RateUsPopQuery : AbstractQuery<bool>
{
    private const int FirstAskAtWin = 8;
    private const int AskEveryWins = 10;

    protected override bool OnDo()
    {
        var wins = this.GetModel<CommonDataModel>().WinCount.Value;
        return this.GetModel<HallModel>() is { IsRating.Value: false, LastWinGame: true }
            && (wins == FirstAskAtWin || (wins % AskEveryWins == 0 && wins != AskEveryWins));
    }
}

/// <summary>Today's sign-in gift is waiting. It gives way when this visit has already shown another popup.</summary>
public sealed class WeekGiftsPopQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<PopPanelModel>().IsPopData.IsSubsetOf([PrefabRes.WEEK_GIFT_PANEL, PrefabRes.GAME_DAILY])
        && TimeUtility.IsBeforeToday(this.GetModel<HallModel>().LastSignInTime.Value);
}

/// <summary>A won daily challenge has left its calendar to be shown.</summary>
public sealed class DailyPopQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().ChallengeData is not null;
}

/// <summary>After a win, the Play button invites to the next game.</summary>
public sealed class HallPlayActionQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().LastWinGame;
}
