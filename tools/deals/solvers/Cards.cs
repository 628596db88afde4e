namespace Kelmar.Deals.Solvers;

/// <summary>Arithmetic on card ids. Ranks run from 0 (Ace) to 12 (King); odd suits are red.</summary>
internal static class Cards
{
    public const int Ranks = 13;
    public const int Suits = 4;
    public const int Deck = Ranks * Suits;
    public const int Two = 1;
    public const int King = 12;

    public static int Rank(byte card) => card % Ranks;

    public static int Suit(byte card) => card / Ranks;

    /// <summary>The card is one rank below the other and of the opposite colour.</summary>
    public static bool Alternates(byte card, byte onto) => Rank(card) + 1 == Rank(onto) && (card + onto) % 2 == 0;
}

/// <summary>The four foundations, as the number of cards played of each suit.</summary>
internal struct Foundations
{
    private const int BitsPerSuit = 8;

    private int heights;

    public int Total { get; private set; }

    public readonly int Height(int suit) => (byte)(heights >> (suit * BitsPerSuit));

    public readonly bool Accepts(byte card) => Height(Cards.Suit(card)) == Cards.Rank(card);

    /// <summary>The card fits, and no card that could be built on it still needs it.</summary>
    public readonly bool AcceptsSafely(byte card)
    {
        var (suit, rank) = (Cards.Suit(card), Cards.Rank(card));
        return Height(suit) == rank
            && (
                rank <= Cards.Two
                || Math.Min(Height((suit + 1) % Cards.Suits), Height((suit + 3) % Cards.Suits)) >= rank
            );
    }

    public void Add(byte card)
    {
        heights += 1 << (Cards.Suit(card) * BitsPerSuit);
        Total++;
    }
}
