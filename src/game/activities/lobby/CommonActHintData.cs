/*
 * Describes the notices that CommonActHintPanel can show, as plain data with one factory method
 * per notice. The property defaults describe a finished run with an OK button and no callbacks,
 * and each factory overrides just what differs. ActivityOffers and the hall icon choose the
 * factory and supply the actions.
 */
namespace Kelmar.Common;

/// <summary>What stands above a notice's text.</summary>
public enum CommonActType
{
    /// <summary>The time until the next run.</summary>
    Ready = 0,

    /// <summary>A fixed tip.</summary>
    NoTime = 1,
}

/// <summary>One of the activity's four notices. Its texts are keys of the language tables.</summary>
public sealed record CommonActHintData(string ExplainText, ReportBtnName BtnRep, ReportBtnName CloseRep) : IUIData
{
    public CommonActType type { get; init; } = CommonActType.NoTime;
    public string TipText { get; init; } = "common_ended";
    public string BtnText { get; init; } = "common_ok";
    public Action? BtnCb { get; init; }
    public Action? CloseCb { get; init; }

    public static CommonActHintData CoolDown() =>
        new("common_act_ready_newtext", ReportBtnName.act_ready_ok, ReportBtnName.act_ready_close)
        {
            type = CommonActType.Ready,
        };

    /// <summary>
    /// Button and close control get the same action, so dismissing the notice also accepts the run.
    /// </summary>
    public static CommonActHintData Start(Action answered) =>
        new("common_act_begin", ReportBtnName.act_start_ok, ReportBtnName.act_start_close)
        {
            TipText = "common_start",
            BtnCb = answered,
            CloseCb = answered,
        };

    /// <summary>
    /// No callbacks are set, because ActivityOffers pays out itself right after opening this
    /// notice.
    /// </summary>
    public static CommonActHintData Completed() =>
        new("common_act_completed", ReportBtnName.act_ahead_finish_ok, ReportBtnName.act_ahead_finish_close);

    public static CommonActHintData NoCurrency(Action answered) =>
        new("common_act_no_currency", ReportBtnName.act_no_currency_end_ok, ReportBtnName.act_no_currency_end_close)
        {
            BtnCb = answered,
            CloseCb = answered,
        };
}
