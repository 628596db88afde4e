namespace Kelmar.Deals.Solvers;

/// <summary>A small random source of our own, so that a seed gives the same deals on every runtime.</summary>
internal sealed class SeededRandom(string seed)
{
    private const ulong Increment = 0x9E3779B97F4A7C15;

    private ulong state = seed.Aggregate(Increment, (hash, letter) => Mix(hash + letter));

    /// <summary>Scrambles the bits of a number, one to one.</summary>
    public static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }

    public int Below(int limit) => (int)(Mix(state += Increment) % (ulong)limit);

    public string Shuffle(string pack)
    {
        var cards = pack.ToCharArray();
        for (var last = cards.Length - 1; last > 0; last--)
        {
            var pick = Below(last + 1);
            (cards[last], cards[pick]) = (cards[pick], cards[last]);
        }
        return new string(cards);
    }
}
