/*
 * Carries a game's figures and their bests to the result view: times as text, moves and scores as
 * numbers. Each instance starts with its own empty reward list.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class TessaryResultData : IUIData
{
    public string UseTime = "";
    public int Moves;
    public int Score;
    public string BestTime = "";
    public int BestMoves;
    public int BestScore;
    public int Coin;
    public bool IsDaily;
    public int Mul = 5;
    public List<PropInfo> rewardList = [];
}
