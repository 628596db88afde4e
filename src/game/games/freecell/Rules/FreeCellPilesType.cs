namespace Kelmar.FreeCell;

/// <summary>The eight columns, the four free cells and the four foundations. Names and numbers are stored.</summary>
public enum FreeCellPilesType
{
    Unknow = -1,
    Table0,
    Table1,
    Table2,
    Table3,
    Table4,
    Table5,
    Table6,
    Table7,
    Stock0,
    Stock1,
    Stock2,
    Stock3,
    Foundation0,
    Foundation1,
    Foundation2,
    Foundation3,
}

/// <summary>The kinds of pile, each in the order in which the rules walk it.</summary>
public static class PileKinds
{
    public static IReadOnlyList<FreeCellPilesType> All { get; } =
    [.. Enum.GetValues<FreeCellPilesType>().Where(pile => pile != FreeCellPilesType.Unknow)];
    public static IReadOnlyList<FreeCellPilesType> Columns { get; } = [.. All.Where(IsColumn)];
    public static IReadOnlyList<FreeCellPilesType> Cells { get; } = [.. All.Where(IsCell)];
    public static IReadOnlyList<FreeCellPilesType> Foundations { get; } = [.. All.Where(IsFoundation)];

    /// <summary>The piles that a card can be played from.</summary>
    public static IReadOnlyList<FreeCellPilesType> Sources { get; } = [.. Columns, .. Cells];

    public static bool IsColumn(this FreeCellPilesType pile) =>
        pile is >= FreeCellPilesType.Table0 and <= FreeCellPilesType.Table7;

    public static bool IsCell(this FreeCellPilesType pile) =>
        pile is >= FreeCellPilesType.Stock0 and <= FreeCellPilesType.Stock3;

    public static bool IsFoundation(this FreeCellPilesType pile) => pile >= FreeCellPilesType.Foundation0;
}
