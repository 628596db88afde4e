namespace Kelmar.Common;

/// <summary>The variants that keep statistics of their own. The number is part of the stored keys.</summary>
public enum StatisticsType
{
    unknow = -1,
    klondikeCard1 = 0,
    klondikeCard3 = 1,
    spdierSuit1 = 2,
    spdierSuit2 = 3,
    spdierSuit4 = 4,
    tripeaks = 5,
}

/// <summary>The statistics of one variant of a game; a new record is that of a variant never played. Times are seconds.</summary>
public sealed class StatisticsData
{
    public int GamesWon;
    public float WinRate;
    public int GamesPlayed;
    public float FastestWin = float.MaxValue;
    public float AvgTimeWin;
    public float TotalTimeToWin;
    public int FewestMoves = int.MaxValue;
    public int AvgMoves;
    public int TotalMoves;

    /// <summary>The score of the last win.</summary>
    public int Score;
    public int BestScore;
    public int TotalTime;
}
