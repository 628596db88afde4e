/*
 * Writes report events into a WebVariables form, one method for each kind of report. The Input
 * calls are chained, and the methods return nothing, so the fields reach the caller through the
 * form it passed in. The string literals are the names sent to the server, so renaming an event's
 * property is harmless but changing a literal is not. Enums go out as their numbers, which makes
 * their numeric values part of the format too.
 */
using Kelmar.Net;

namespace Kelmar.Common;

/// <summary>The fields of each report, under the names and in the order that the server expects.</summary>
internal static class ReportForms
{
    /// <summary>
    /// The event does not carry the deal count, so the caller supplies it.
    /// </summary>
    public static void Event(WebPostReportEvent e, WebVariables form, int deals) =>
        form.InputString("eventtype", e.eventType)
            .InputString("eventkey", e.key)
            .InputString("eventvalue", e.value)
            .InputString("extra1", e.extra1)
            .InputString("extra2", e.extra2)
            .InputString("extra3", e.extra3)
            .InputInt("deals", deals);

    /// <summary>
    /// InputTheme puts the background and card fields between mode and cardprefaceId; moving the
    /// call changes the order of the fields.
    /// </summary>
    public static void LevelEntry(WebLevelEnterReportEvent e, WebVariables form) =>
        form.InputInt("level_total", e.level_total)
            .InputString("levelid", e.levelid)
            .InputInt("level_gametype", e.level_gametype)
            .InputInt("mode", (int)e.mode)
            .InputTheme(e)
            .InputInt("cardprefaceId", e.cardprefaceId)
            .InputInt("extra1", e.extra1)
            .InputBool("quickplay", e.quickplay);

    /// <summary>
    /// The property validmove is sent as "validmoves". The times and the duration go through
    /// InputLong, unlike the counters.
    /// </summary>
    public static void LevelEnd(WebLevelEndReportEvent e, WebVariables form) =>
        form.InputInt("level_total", e.level_total)
            .InputString("levelid", e.levelid)
            .InputInt("failmode", (int)e.failmode)
            .InputInt("level_gametype", e.level_gametype)
            .InputInt("mode", (int)e.mode)
            .InputInt("result", e.result)
            .InputInt("score", e.score)
            .InputInt("moves", e.moves)
            .InputInt("validmoves", e.validmove)
            .InputTheme(e)
            .InputInt("undo", e.undo)
            .InputInt("hint", e.hint)
            .InputInt("magicwand", e.magicwand)
            .InputInt("deadend", e.deadend)
            .InputLong("startat", e.startat)
            .InputLong("duration", e.duration)
            .InputLong("endat", e.endat)
            .InputInt("extra1", e.extra1)
            .InputBool("quickplay", e.quickplay);

    /// <summary>
    /// The order here differs from that in which ReportActivityEventCommand fills the event; this
    /// one decides what is sent.
    /// </summary>
    public static void Activity(WebActivityReportEvent e, WebVariables form) =>
        form.InputInt("coin", e.coin)
            .InputInt("countdown", e.countdown)
            .InputInt("curlevel", e.curlevel)
            .InputInt("dailylevel", e.dailylevel)
            .InputInt("entrytime", e.entrytime)
            .InputInt("type", (int)e.type)
            .InputInt("token", e.token)
            .InputInt("no", e.no)
            .InputInt("issue", e.issue)
            .InputInt("extra", e.extra)
            .InputInt("extra2", e.extra2)
            .InputInt("extra3", e.extra3);

    /// <summary>
    /// Sends both the change and the resulting amount, chgnum and newnum.
    /// </summary>
    public static void Inventory(WebPropChangeEvent e, WebVariables form) =>
        form.InputInt("propid", e.propid)
            .InputInt("debtid", e.debtid)
            .InputInt("chgnum", e.chgnum)
            .InputInt("newnum", e.newnum)
            .InputLong("timestamp", e.timestamp);

    /// <summary>
    /// Takes the LevelReport that the start and end events share, and returns the form so that the
    /// caller's chain can go on after it.
    /// </summary>
    private static WebVariables InputTheme(this WebVariables form, LevelReport e) =>
        form.InputInt("background", e.backgroundId)
            .InputInt("cardback", e.cardbackId)
            .InputInt("cardface", e.cardfaceId);
}
