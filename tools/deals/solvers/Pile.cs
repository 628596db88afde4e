using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelmar.Deals.Solvers;

/// <summary>A pile of cards, bottom first, held inline so that a position is copied without allocating.</summary>
internal struct Pile
{
    public const int Capacity = 40;

    // Unused places stay 0, so that Key can read eight cards at a time.
    private Storage cards;

    public int Count { get; private set; }

    /// <summary>How many cards at the bottom lie face down.</summary>
    public int Hidden { get; private set; }

    public readonly int FaceUp => Count - Hidden;

    public readonly byte Top => cards[Count - 1];

    public readonly ulong Key
    {
        get
        {
            var words = MemoryMarshal.Cast<byte, ulong>(cards);
            var key = (ulong)(Count * Capacity + Hidden) << 56;
            for (var word = 0; word * sizeof(ulong) < Count; word++)
                key = SeededRandom.Mix(SeededRandom.Mix(key) ^ words[word]);
            return key;
        }
    }

    public readonly byte this[int index] => cards[index];

    public void Push(byte card) => cards[Count++] = card;

    public void HideAllButTop() => Hidden = Count - 1;

    public byte Pop() => RemoveAt(Count - 1);

    public byte RemoveAt(int index)
    {
        var card = cards[index];
        for (var i = index + 1; i < Count; i++)
            cards[i - 1] = cards[i];
        Drop(1);
        return card;
    }

    public void MoveTo(ref Pile target, int count)
    {
        for (var i = Count - count; i < Count; i++)
            target.Push(cards[i]);
        Drop(count);
    }

    /// <summary>Takes cards off the top and turns up the card that this exposes.</summary>
    public void Drop(int count)
    {
        for (var i = 0; i < count; i++)
            cards[--Count] = 0;
        if (Hidden > 0 && Hidden == Count)
            Hidden--;
    }

    [InlineArray(Capacity)]
    private struct Storage
    {
        private byte first;
    }
}
