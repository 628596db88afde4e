namespace Kelmar.Common;

/// <summary>Piles are lists whose last element is the top.</summary>
public static class PileLists
{
    /// <summary>Removes the top <paramref name="count"/> cards and answers them bottom first.</summary>
    public static List<T> PopRange<T>(this List<T> pile, int count) => pile.Cut(pile.Count - count, count);

    public static T Pop<T>(this List<T> pile) => pile.PopRange(1)[0];

    /// <summary>Removes <paramref name="count"/> cards from <paramref name="index"/> on and answers them.</summary>
    public static List<T> Cut<T>(this List<T> pile, int index, int count)
    {
        var cards = pile.GetRange(index, count);
        pile.RemoveRange(index, count);
        return cards;
    }

    /// <summary>
    /// How many top cards form a run, which is the lit part of a pile: each of them but the lowest
    /// <paramref name="continues"/> the card under it, asked as (under, card). At most <paramref name="cap"/>.
    /// </summary>
    public static int TopRunLength<T>(this List<T> pile, Func<T, T, bool> continues, int cap = int.MaxValue)
    {
        var longest = Math.Clamp(cap, 0, pile.Count);
        var length = Math.Min(1, longest);
        while (length < longest && continues(pile[^(length + 1)], pile[^length]))
            length++;
        return length;
    }

    /// <summary>Takes the top cards one by one, so they come in the order in which they leave the pile.</summary>
    public static List<T> DealOff<T>(this List<T> pile, int count)
    {
        var cards = pile.PopRange(count);
        cards.Reverse();
        return cards;
    }
}
