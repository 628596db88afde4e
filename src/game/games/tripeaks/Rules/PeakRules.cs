namespace Kelmar.Tripeaks;

/// <summary>The rules of Tripeaks, as questions about one position of a deal.</summary>
public sealed class PeakRules(Piles piles, string deal, TempleteData template)
{
    private const int WandCards = 5;

    /// <summary>The plain numbers of the cards still in the peaks.</summary>
    public IEnumerable<int> Peaks => piles.Deck.Select(CardUtillity.PlainId);

    public bool IsWon => piles.Deck.Count == 0;

    public bool IsDeadEnd => !IsWon && piles.Hand.Count == 0 && !GetHaveSolution();

    public bool GetHaveSolution() => Peaks.Any(CheckFaceCardIsMathHandCard);

    /// <summary>Whether the values are neighbours, king and ace included.</summary>
    public bool IsCardMatch(int one, int other) =>
        Math.Abs(DealString.ValueAt(deal, one) - DealString.ValueAt(deal, other)) is 1 or CardUtillity.RankSize - 1;

    /// <summary>Whether a card lies on this one, not counting the one that is <paramref name="leaving"/>.</summary>
    public bool IsDeckCardOverlaping(int number, int? leaving = null) =>
        template.DeckPosList[number].pre.Any(slot => slot != leaving && Peaks.Contains(slot));

    /// <summary>Whether the card is in the peaks with nothing on it, and so lies face up.</summary>
    public bool IsOpen(int number) => Peaks.Contains(number) && !IsDeckCardOverlaping(number);

    /// <summary>Whether the peak card can go onto the waste.</summary>
    public bool CheckFaceCardIsMathHandCard(int number) =>
        IsOpen(number) && piles.Face is [.., var top] && IsCardMatch(number, top);

    /// <summary>
    /// The waste cards that a wand gives back, in the order in which they go onto the stock. A short waste goes back
    /// but for its oldest card; of a longer one, the cards that fit the front of the peaks end on top.
    /// </summary>
    public List<int> GetMagicCards()
    {
        var waste = Enumerable.Reverse(piles.Face).ToList();
        if (waste.Count <= WandCards)
            return [.. waste.SkipLast(1)];

        List<int> chosen = [];
        foreach (var peak in Peaks.OrderDescending().Take(WandCards))
        {
            if (waste.FindIndex(number => IsCardMatch(number, peak)) is >= 0 and var index)
                chosen.AddRange(waste.Cut(index, 1));
        }
        return [.. chosen.Concat(waste).Take(WandCards).Reverse()];
    }
}
