namespace Kelmar.Common;

/// <summary>Asks for the guest login.</summary>
public sealed class WebUserLoginEvent;

/// <summary>Tells the server where to send this device's notifications.</summary>
public sealed record WebReportPushTokenEvent(string token);

/// <summary>What the reports of a deal's start and of its end have in common.</summary>
public record LevelReport
{
    public int level_total { get; init; }
    public int level_gametype { get; init; }
    public string levelid { get; init; } = "";
    public ENUM_ENTER_GAME_LEVEL_TYPE mode { get; init; }
    public bool quickplay { get; init; }
    public int backgroundId { get; init; }
    public int cardbackId { get; init; }
    public int cardfaceId { get; init; }
    public int cardprefaceId { get; init; }

    /// <summary>The game's variant: draw mode, suits or stock passes, or -1.</summary>
    public int extra1 { get; init; }
}

/// <summary>A deal has started.</summary>
public sealed record WebLevelEnterReportEvent : LevelReport
{
    public WebLevelEnterReportEvent(LevelReport level)
        : base(level) { }
}

/// <summary>A deal was won or abandoned.</summary>
public sealed record WebLevelEndReportEvent : LevelReport
{
    public WebLevelEndReportEvent(LevelReport level)
        : base(level) { }

    public ENUM_GAME_FAILED_TYPE failmode { get; init; }
    public int result { get; init; }
    public int score { get; init; }
    public int moves { get; init; }
    public int validmove { get; init; }
    public int undo { get; init; }
    public int hint { get; init; }
    public int magicwand { get; init; }
    public int deadend { get; init; }
    public long startat { get; init; }
    public long duration { get; init; }
    public long endat { get; init; }
}

/// <summary>What happened in an activity.</summary>
public enum ACTIVITY_EVENT_TYPE
{
    unknown = 0,
    unlock = 1,
    show = 2,
    enter = 3,
    doActive = 4,
    reward = 5,
}

/// <summary>A step in an activity, with the player's standing at that moment.</summary>
public sealed record WebActivityReportEvent(ACTIVITY_EVENT_TYPE type, int extra, int extra2, int extra3)
{
    public int entrytime { get; init; }
    public int coin { get; init; }
    public int token { get; init; }
    public int curlevel { get; init; }
    public int dailylevel { get; init; }
    public int no { get; init; }
    public int countdown { get; init; }
    public int issue { get; init; }
}
