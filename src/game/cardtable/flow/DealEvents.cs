namespace Kelmar.Common;

/// <summary>Asks the table to deal the same cards again.</summary>
public sealed class RestartGameEvent;

/// <summary>Asks the table for a random deal.</summary>
public sealed class RandomGameEvent;

/// <summary>Asks the table for a new deal.</summary>
public sealed class NewDealGameEvent
{
    public ENUM_ENTER_GAME_LEVEL_TYPE newDealType;
}

/// <summary>A deal was chosen: the table clears itself and deals it.</summary>
public sealed class StartDealEvent
{
    public string level = "";
    public bool IsDaily;
    public bool IsRestart;
}

/// <summary>No usable deal could be chosen: the table stops waiting for one.</summary>
public sealed class DealFailedEvent;

/// <summary>No useful move is left.</summary>
public sealed class OpenNoSolutionPanelEvent;

/// <summary>The deal is won.</summary>
public sealed class GameVictoryEvent
{
    /// <summary>Seconds for which the last cards are still moving.</summary>
    public float delay;
    public bool isAutoCollect;
}

/// <summary>The player gave the deal up.</summary>
public sealed class GameLoseEvent;

/// <summary>The player goes on playing after a dead-end dialog.</summary>
public sealed class CloseGameLosePanel;

/// <summary>Asks the table to report the end of its level.</summary>
public sealed class LevelEndReportEvent
{
    public bool IsWon;
    public ENUM_GAME_FAILED_TYPE EndType;
}

/// <summary>Asks the table to discard its saved deal.</summary>
public sealed class ClearModelEvent;
