/*
 * Builds the reports for the start and the end of a deal and sends them as events. Both commands
 * take the shared fields from LevelReportQuery, which reads the models at the moment of sending.
 * The start command also raises the first day's deal count, while the end command adds the
 * outcome, the moves, the aids used and the times.
 */
namespace Kelmar.Common;

/// <summary>Reports that a deal has started, and counts it towards the first day's milestones.</summary>
public sealed class ReportLevelEnterCommand(int playType, string curLevel) : AbstractCommand
{
    protected override void HandleEvent()
    {
        this.SendEvent(new WebLevelEnterReportEvent(this.SendQuery(new LevelReportQuery(playType, curLevel))));
        // The count goes up only on the first day. A new count of 3 looks for a milestone named
        // FirstDayLevel3, and ReportMilestone stays silent when there is none.
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayLevel", this.GetModel<HallModel>().FirstDayDealCountAdd());
    }
}

/// <summary>Reports how a deal ended.</summary>
public sealed class ReportLevelEndCommand(bool isWin, int playType, string curLevel, ENUM_GAME_FAILED_TYPE failedType)
    : AbstractCommand
{
    /// <summary>
    /// Won and Abandoned are the values sent as the result; a deal that is not won counts as
    /// abandoned, whatever its failedType.
    /// </summary>
    private const int Won = 1;
    private const int Abandoned = 2;

    protected override void HandleEvent()
    {
        var data = this.GetModel<CommonDataModel>();
        var game = this.GetModel<CommonGameModel>();
        // The final count of valid moves is used once it is set. While it is 0 the running count
        // takes its place, so 0 and 12 send 12. The duration is the game's own TimeCount, not the
        // end time minus the start time.
        this.SendEvent(
            new WebLevelEndReportEvent(this.SendQuery(new LevelReportQuery(playType, curLevel)))
            {
                failmode = failedType,
                result = isWin ? Won : Abandoned,
                score = this.GetUtility<StorageUtillity>().LoadInt(StorageKeys.GameScore),
                moves = game.curWinCostMove,
                validmove = game.ValidMovesFinal.Value != 0 ? game.ValidMovesFinal.Value : game.ValidMoves.Value,
                undo = data.UseUndoCount.Value,
                hint = data.UseHintCount.Value,
                magicwand = data.UseMagicWandCount.Value,
                deadend = data.DeadCount.Value,
                startat = data.GameStartTime.Value,
                duration = game.TimeCount.Value,
                endat = TimeUtility.GetCurTimeNum(),
            }
        );
    }
}

/// <summary>The deal being played, as both of its reports describe it.</summary>
internal sealed class LevelReportQuery(int playType, string curLevel) : AbstractQuery<LevelReport>
{
    /// <summary>
    /// The deal total covers all games, while level_gametype is the total of the current game
    /// alone, looked up by NowGameId. The caller's playType travels as extra1.
    /// </summary>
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
