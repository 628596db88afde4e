namespace Kelmar.Common;

/// <summary>How the next deal is chosen.</summary>
public enum GAME_DEAL_TYPE
{
    RANDOM,
    DAILY,
    NEW,
    FIEXD,
    RESTART,
}

/// <summary>Why a level ended without a win.</summary>
public enum ENUM_GAME_FAILED_TYPE
{
    unkown = 0,
    NewDeal = 2,
    Random = 3,
    Restart = 4,
    DailyChallenge = 5,
    DailyChallengeRestart = 6,
    ChangeType = 8,
    NoSolutionNewDeal = 9,
    RetrunHall = 15,
    NoSolutionReplay = 16,
}

/// <summary>The kind of step that a step report describes.</summary>
public enum ReportCardsOpType
{
    move = 1,
    undo = 2,
    wand = 3,
    spiderDeal = -1,
    tpksCollect = -2,
    tpksHand = -3,
    pyRecycle = -4,
    pyDraw = -5,
}
