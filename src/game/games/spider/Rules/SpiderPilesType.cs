namespace Kelmar.Spider;

/// <summary>The twelve piles. Names and numbers are stored.</summary>
public enum SpiderPilesType
{
    Table0,
    Table1,
    Table2,
    Table3,
    Table4,
    Table5,
    Table6,
    Table7,
    Table8,
    Table9,
    Stock,
    Foundation,
}

/// <summary>The piles, in the order in which the rules walk them.</summary>
public static class PileKinds
{
    public static IReadOnlyList<SpiderPilesType> All { get; } = Enum.GetValues<SpiderPilesType>();

    public static IReadOnlyList<SpiderPilesType> Columns { get; } = [.. All.Where(IsColumn)];

    public static bool IsColumn(this SpiderPilesType pile) =>
        pile is >= SpiderPilesType.Table0 and <= SpiderPilesType.Table9;
}

/// <summary>A card's place: its pile, and its index there with the face-down cards counted first.</summary>
public readonly record struct CardPlace(SpiderPilesType Pile, int Index);

/// <summary>A move of the top <paramref name="Count"/> cards of a column.</summary>
public readonly record struct Move(SpiderPilesType From, SpiderPilesType To, int Count = 1);
