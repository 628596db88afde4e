using static Kelmar.Spider.SpiderRuleUtility;

namespace Kelmar.Spider;

/// <summary>Chooses the suit that a wand lifts out of the deal: from the tallest columns, sparing other runs.</summary>
public static class WandSearch
{
    /// <summary>The places of the thirteen cards, from king to ace; none when no king is left.</summary>
    public static List<CardPlace> UseMagicWand(Piles piles)
    {
        int CardAt(CardPlace place) => piles[place.Pile].GetCardOfTotal(place.Index);

        var places =
            piles.Count == 0 ? [] : SearchOrder(piles).FindAll(place => CardAt(place) != SpiderCardIdsData.Hole);
        List<CardPlace> chosen = [.. places.Where(place => IsKing(CardAt(place))).Take(1)];
        while (chosen.Count is > 0 and < CardUtillity.RankSize)
        {
            var last = chosen[^1];
            var next = last with { Index = last.Index + 1 };
            // A whole position holds every rank of a suit equally often, so where the run ends a free copy exists.
            chosen.Add(
                ContinuesItsColumn(piles, next)
                    ? next
                    : places.First(place =>
                        ContinuesRun(CardAt(last), CardAt(place)) && !ContinuesItsColumn(piles, place)
                    )
            );
        }
        return chosen;
    }

    private static List<CardPlace> SearchOrder(Piles piles) =>
        [
            .. from pile in PileKinds
                .Columns.OrderByDescending(column => piles[column].GetTotalCount())
                .Append(SpiderPilesType.Stock)
            from index in Enumerable.Range(0, piles[pile].GetTotalCount()).Reverse()
            select new CardPlace(pile, index),
        ];

    /// <summary>Whether a card lies at that place, on a face-up card whose run it continues.</summary>
    private static bool ContinuesItsColumn(Piles piles, CardPlace place)
    {
        var up = piles[place.Pile].up;
        var index = place.Index - piles[place.Pile].down.Count;
        return index > 0 && index < up.Count && ContinuesRun(up[index - 1], up[index]);
    }
}
