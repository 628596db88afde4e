namespace Kelmar.Deals;

/// <summary>The games that ship level files.</summary>
public enum DealGame
{
    Klondike,
    Spider,
    FreeCell,
    Pyramid,
    Tripeaks,
}

/// <summary>One shipped list of deals, and the mode in which each of them must be winnable.</summary>
/// <param name="Game">The game that reads the file.</param>
/// <param name="Name">The file's name, without folder or extension.</param>
/// <param name="Mode">Cards a draw (Klondike), suits (Spider) or stock passes (Pyramid); 1 in the other games.</param>
/// <param name="Count">How many deals it holds at least.</param>
/// <param name="Ramp">For a beginner's file, the difficulties that its deals climb through.</param>
public sealed record LevelFile(DealGame Game, string Name, int Mode, int Count, DifficultyRamp? Ramp = null)
{
    /// <summary>The name by which the game knows the file, such as "klondikeLevels/fixedLevels".</summary>
    public string Key => $"{Game.ToString().ToLowerInvariant()}Levels/{Name}";
}

/// <summary>A stretch of all winnable deals, ranked from the easiest (0) to the hardest (1).</summary>
public sealed record DifficultyRamp(double From, double To);

/// <summary>A deal string and moves that win it.</summary>
public sealed record SolvedDeal(string Deal, IReadOnlyList<DealMove> Moves);
