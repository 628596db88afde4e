namespace Kelmar.Common;

/// <summary>The ways from a place: its four sides, in the order of a shape code's characters, and then its corners.</summary>
public enum FragSide
{
    Left,
    Up,
    Right,
    Down,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}

/// <summary>The geometry of the board, whose places are numbered row by row from the top left.</summary>
public static class JigsawFunc
{
    public const int Columns = 8;
    public const int Places = Columns * Columns;
    public const float GRID_SIZE = 78;
    public const float BoardSide = Columns * GRID_SIZE;

    /// <summary>A piece's pictures have room round its cell for the knobs.</summary>
    public const float SpriteSide = 136;

    /// <summary>The profile of a side on the border. Of the other two, '1' is a knob and '2' the socket for it.</summary>
    public const char Flat = '0';

    /// <summary>From a cell's top left corner to its centre.</summary>
    public static readonly Vector2 CellCentre = new(GRID_SIZE / 2, -GRID_SIZE / 2);

    public static readonly IReadOnlyList<FragSide> Sides = [FragSide.Left, FragSide.Up, FragSide.Right, FragSide.Down];

    /// <summary>The top left corner of a place, from the centre of the board.</summary>
    public static Vector2 GetFragPosByFragIndex(int index)
    {
        var (column, row) = GetFragGridPosByFragIndex(index);
        return new(GRID_SIZE * column - BoardSide / 2, BoardSide / 2 - GRID_SIZE * row);
    }

    public static (int Column, int Row) GetFragGridPosByFragIndex(int index) => (index % Columns, index / Columns);

    /// <summary>The part of the picture under a piece's sprite, in shares of the picture from its bottom left.</summary>
    public static Rect GetFragUVDataByIndex(int index) =>
        Rect.Around(
            (GetFragPosByFragIndex(index) + CellCentre) / BoardSide + new Vector2(0.5f),
            new(SpriteSide / BoardSide)
        );

    /// <summary>The shape code. Pieces alternate like a chessboard between knobs across and knobs up and down.</summary>
    public static string GetFragIdByIndexAndSize(int index)
    {
        var (column, row) = GetFragGridPosByFragIndex(index);
        var inside = (column + row) % 2 == 0 ? "1212" : "2121";
        return string.Concat(Sides.Select(side => GetFragNeighborIndex(side, index) < 0 ? Flat : inside[(int)side]));
    }

    /// <summary>-1 beyond the border.</summary>
    public static int GetFragNeighborIndex(FragSide side, int index) =>
        (side, GetFragGridPosByFragIndex(index)) switch
        {
            (FragSide.Left, (> 0, _)) => index - 1,
            (FragSide.Up, (_, > 0)) => index - Columns,
            (FragSide.Right, (< Columns - 1, _)) => index + 1,
            (FragSide.Down, (_, < Columns - 1)) => index + Columns,
            (FragSide.UpLeft, (> 0, > 0)) => index - Columns - 1,
            (FragSide.UpRight, (< Columns - 1, > 0)) => index - Columns + 1,
            (FragSide.DownLeft, (> 0, < Columns - 1)) => index + Columns - 1,
            (FragSide.DownRight, (< Columns - 1, < Columns - 1)) => index + Columns + 1,
            _ => -1,
        };

    public static bool IsFragHaveNeighbor(FragSide side, int index, Func<int, bool> isPlaced) =>
        GetFragNeighborIndex(side, index) is >= 0 and var neighbor && isPlaced(neighbor);

    public static IEnumerable<int> Neighbors(int index) =>
        Sides.Select(side => GetFragNeighborIndex(side, index)).Where(neighbor => neighbor >= 0);

    public static int GetOneRandomFragIndex(IEnumerable<int> placed) =>
        World.Current.Random.Pick([.. Enumerable.Range(0, Places).Except(placed)]);
}
