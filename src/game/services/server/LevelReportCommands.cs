namespace Kelmar.Common;

/// <summary>Reports that a deal has started, and counts it towards the first day's milestones.</summary>
public sealed class ReportLevelEnterCommand(int playType, string curLevel) : AbstractCommand
{
    protected override void HandleEvent()
    {
        this.SendEvent(new WebLevelEnterReportEvent(this.SendQuery(new LevelReportQuery(playType, curLevel))));
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayLevel", this.GetModel<HallModel>().FirstDayDealCountAdd());
    }
}

/// <summary>The deal being played, as both of its reports describe it.</summary>
sealed class LevelReportQuery(int playType, string curLevel) : AbstractQuery<LevelReport>
{
    protected override LevelReport OnDo()
    {
        var data = this.GetModel<CommonDataModel>();
        var hall = this.GetModel<HallModel>();
        return new LevelReport
        {
            level_total = data.AllTotalDeals.Value,
            levelid = curLevel,
            level_gametype = data.TotalDeals[hall.NowGameId].Value,
            mode = (ENUM_ENTER_GAME_LEVEL_TYPE)data.GameStartType.Value,
            backgroundId = hall.NowMainBgId,
            cardbackId = hall.NowCardbackId,
            cardfaceId = hall.NowCardFaceId,
            cardprefaceId = hall.NowUnlockFaceId,
            quickplay = hall.QuickPlayState,
            extra1 = playType,
        };
    }
}
