namespace Kelmar.Dev;

/// <summary>Cards written as text: "Th" is the ten of hearts, and "Ks-2s" the spades from the king down to the two.</summary>
public static class CardNames
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "chsd";

    public static int IdOf(string name) => Suits.IndexOf(name[1]) * Ranks.Length + Ranks.IndexOf(name[0]);

    public static string NameOf(int id) => $"{Ranks[id % Ranks.Length]}{Suits[(int)CardUtillity.SuitOf(id)]}";

    /// <summary>The ids of cards and runs between spaces; "--" is a hole where a card was.</summary>
    public static List<int> Cards(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Run)];

    private static IEnumerable<int> Run(string name) =>
        name == "--" ? [Spider.SpiderCardIdsData.Hole] : Enumerable.Sequence(IdOf(name[..2]), IdOf(name[^2..]), -1);
}
