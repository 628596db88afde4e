namespace Kelmar.Deals;

/// <summary>Deals as level files write them: one character a card, in dealing order.</summary>
public static class DealText
{
    private const string Clubs = "0123456789ABC";
    private const string Hearts = "DEFGHIJKLMNOP";
    private const string Spades = "QRSTUVWXYZabc";
    private const string Diamonds = "defghijklmnop";
    private const string Deck = Clubs + Hearts + Spades + Diamonds;
    private const int SpiderRuns = 8;

    /// <summary>The cards of which every deal in the file is a shuffle, in ascending order.</summary>
    public static string PackOf(LevelFile file)
    {
        if (file.Game != DealGame.Spider)
            return Deck;
        var suits = file.Mode switch
        {
            1 => Spades,
            2 => Hearts + Spades,
            _ => Deck,
        };
        return string.Concat(suits.Select(card => new string(card, SpiderRuns / file.Mode)));
    }

    public static bool IsWellFormed(string deal, LevelFile file) => deal.Order().SequenceEqual(PackOf(file));

    /// <summary>The card ids of a deal: suit times 13 plus rank.</summary>
    public static byte[] Decode(string deal) => [.. deal.Select(card => (byte)Deck.IndexOf(card))];
}
