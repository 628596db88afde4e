namespace Kelmar.Pyramid;

/// <summary>The points of one removal, in the form in which its undo record stores them.</summary>
public sealed class GameScoreInfo
{
    private const int RemovalScore = 10;

    /// <summary>The bonus for emptying a row, apex first.</summary>
    private static readonly int[] RowScoreList = [3000, 2000, 1000, 600, 400, 200, 100];

    public int RecycleScore;
    public int RowScore;

    /// <summary>Stored, and always 0.</summary>
    public int RowIndex;

    internal int Total => RecycleScore + RowScore;

    public static GameScoreInfo For(IEnumerable<DeckCardRow> emptiedRows) =>
        new() { RecycleScore = RemovalScore, RowScore = emptiedRows.Sum(row => RowScoreList[(int)row]) };
}
