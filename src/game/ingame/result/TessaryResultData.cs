namespace Kelmar.Common;

/// <summary>A won deal beside the bests of its variant, and the rewards it has brought.</summary>
public sealed class TessaryResultData : UIPanelData
{
    public string UseTime = "";
    public int Moves;
    public int Score;
    public string BestTime = "";
    public int BestMoves;
    public int BestScore;
    public int Coin;
    public bool IsDaily;

    /// <summary>What a video multiplies the coins by.</summary>
    public int Mul = 5;
    public List<PropInfo> rewardList = [];
}
