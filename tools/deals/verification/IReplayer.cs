namespace Kelmar.Deals;

/// <summary>
/// Plays stored solutions through one game's own rules, never through a solver's copy of them. An implementation
/// in this project with a parameterless constructor is found by itself; one instance plays deal after deal.
/// </summary>
public interface IReplayer
{
    DealGame Game { get; }

    /// <summary>The game is won, or has reached the point from which it wins by itself.</summary>
    bool IsWon { get; }

    /// <summary>Lays out a fresh deal, in the mode that <see cref="LevelFile.Mode"/> describes.</summary>
    void Deal(string deal, int mode);

    /// <summary>Makes the move and all that the game does in answer to it. False when the rules refuse it.</summary>
    bool TryPlay(DealMove move);
}

/// <summary>Finds the replayers of this project.</summary>
public static class Replayers
{
    public static IReadOnlyList<IReplayer> Discover() =>
        [
            .. typeof(IReplayer)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IReplayer)))
                .Select(type => (IReplayer)Activator.CreateInstance(type)!),
        ];
}
