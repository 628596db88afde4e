using Kelmar.Klondike;
using static Kelmar.Dev.CardNames;

namespace Kelmar.Tests.Klondike;

/// <summary>Positions written as text: "Table1: 9c | 6h 5s" is a face-down nine of clubs under two open cards.</summary>
public static class Position
{
    /// <summary>The piles named, and nothing else. A foundation is given by its top card.</summary>
    public static Piles Of(string text)
    {
        var piles = new Piles();
        foreach (var pile in PileKinds.All)
            piles[pile] = new CardIdsData();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split([':', '|'], StringSplitOptions.TrimEntries);
            var pile = Enum.Parse<PilesType>(parts[0]);
            var up = Cards(parts[^1]);
            if (pile.IsFoundation())
                up = [.. Enumerable.Range(up[0] - up[0] % CardUtillity.RankSize, up[0] % CardUtillity.RankSize + 1)];
            piles[pile] = new CardIdsData { Up = up, Down = parts.Length == 3 ? Cards(parts[1]) : [] };
        }
        return piles;
    }

    /// <summary>The piles named, with all other cards at the bottom of <paramref name="rest"/>, face down.</summary>
    public static Piles Whole(string text, PilesType rest = PilesType.Stock)
    {
        var piles = Of(text);
        var named = piles.Values.SelectMany(pile => pile.Up.Concat(pile.Down));
        piles[rest].Down.InsertRange(0, [.. Enumerable.Range(0, CardUtillity.DeckSize).Except(named)]);
        return piles;
    }

    public static string Write(CardIdsData pile) =>
        string.Join(
            ' ',
            [
                .. pile.Down.Select(NameOf),
                .. pile.Down.Count > 0 ? ["|"] : Array.Empty<string>(),
                .. pile.Up.Select(NameOf),
            ]
        );
}
