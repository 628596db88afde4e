namespace Kelmar.Klondike;

/// <summary>The thirteen piles. Names and numbers are stored.</summary>
public enum PilesType
{
    Waste,
    Table1,
    Table2,
    Table3,
    Table4,
    Table5,
    Table6,
    Table7,
    Stock,
    Foundation1,
    Foundation2,
    Foundation3,
    Foundation4,
}

/// <summary>The kinds of pile, each in the order in which the rules walk it.</summary>
public static class PileKinds
{
    public static IReadOnlyList<PilesType> All { get; } = Enum.GetValues<PilesType>();

    public static IReadOnlyList<PilesType> Columns { get; } = [.. All.Where(IsColumn)];

    public static IReadOnlyList<PilesType> Foundations { get; } = [.. All.Where(IsFoundation)];

    /// <summary>The piles in which the searches look for a card to play.</summary>
    public static IReadOnlyList<PilesType> Sources { get; } = [PilesType.Waste, .. Columns];

    public static bool IsColumn(this PilesType pile) => pile is >= PilesType.Table1 and <= PilesType.Table7;

    public static bool IsFoundation(this PilesType pile) => pile >= PilesType.Foundation1;
}
