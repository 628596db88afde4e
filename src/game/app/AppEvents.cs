namespace Kelmar.Common;

/// <summary>Starts the chosen game. Every way into a game ends in this event.</summary>
public sealed class CommonStartEvent
{
    public bool IsDaily;

    /// <summary>The date of the daily challenge.</summary>
    public DateTime CurTime;

    /// <summary>The game's saved deal follows, so no new one is dealt.</summary>
    public bool IsRecover;
}

/// <summary>The table of the chosen game has been built.</summary>
public sealed class EnterGameEvent;

/// <summary>The player has left a game, or the garden.</summary>
public sealed class ReturnToHall
{
    public GAME_ID GameType;
    public bool IsWin;
    public bool fromGarden;
}

/// <summary>Asks the popup queue for its next panel.</summary>
public sealed class ChekPopPanelEvent;

/// <summary>Why the app left the foreground.</summary>
public enum LEAVE_APP_TYPE
{
    normal = 0,
    rewardAd = 1,
    insertAd = 3,
}

/// <summary>An advertisement is taking over the screen, so the absence that follows is not the player's.</summary>
public sealed record LeaveAppEvent(LEAVE_APP_TYPE leaveType);

/// <summary>The developer panel has switched the device plan.</summary>
public sealed record ChangePlanEvent(DevicePlan curPlan);
