namespace Kelmar.Tripeaks;

/// <summary>A position by card numbers, in the form in which it is stored.</summary>
public sealed class Piles
{
    /// <summary>The peaks. A card stays in the slot of its number; one with a collectible has the sign's offset.</summary>
    public List<int> Deck = [];

    /// <summary>The stock, top first.</summary>
    public List<int> Hand = [];

    /// <summary>The waste, top last.</summary>
    public List<int> Face = [];

    /// <summary>A fresh deal: the first card of the hand opens the waste.</summary>
    public static Piles Dealt(int deckCount, int handCount) =>
        new()
        {
            Deck = [.. Enumerable.Range(0, deckCount)],
            Face = [deckCount],
            Hand = [.. Enumerable.Range(deckCount + 1, handCount - 1)],
        };

    /// <summary>Moves a peak card onto the waste, with its sign if it has one.</summary>
    public void Play(int number)
    {
        if (Deck.FindIndex(saved => CardUtillity.PlainId(saved) == number) is >= 0 and var index)
            Face.AddRange(Deck.Cut(index, 1));
    }

    public void ReturnToPeaks(int number)
    {
        if (Face.Remove(number))
            Deck.Add(number);
    }

    public void Draw(int number)
    {
        if (Hand.Remove(number))
            Face.Add(number);
    }

    /// <summary>Puts a card from anywhere in the waste on top of the stock.</summary>
    public void ReturnToStock(int number)
    {
        if (Face.Remove(number))
            Hand.Insert(0, number);
    }
}
