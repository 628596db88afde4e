namespace Kelmar.Common;

/// <summary>The five games. Both the names and the numbers appear in stored keys.</summary>
public enum GAME_ID
{
    unkown = -1,
    tripeaks = 1,
    klondike = 2,
    spider = 3,
    pyramid = 4,
    freecell = 5,
}

/// <summary>How a deal was entered; the level reports carry the number.</summary>
public enum ENUM_ENTER_GAME_LEVEL_TYPE
{
    unkown = 0,
    NewDeal = 2,
    RandomDeal = 3,
    GameReplay = 4,
    DailyDeal = 5,
    DailyReplay = 6,
    FirstRound = 7,
    ChangeType = 8,
    NoSolutionNewDeal = 9,
    HallPlay = 12,
    TaskEnter = 13,
    StarBoxPlay = 14,
    NoSolutionReplay = 16,
    ResultNewDeal = 18,
    JigsawPlayClick = 19,
    GardenRemindPlayClick = 21,
    GardenLackSunPlayClick = 22,
    GardenPlayClick = 23,
}
