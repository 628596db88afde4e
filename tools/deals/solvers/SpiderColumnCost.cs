namespace Kelmar.Deals.Solvers;

/// <summary>How much work a Spider column still holds. Nothing for an empty column, and only for that.</summary>
internal static class SpiderColumnCost
{
    private const int Occupied = 21;
    private const int HiddenCard = 10;
    private const int SuitChange = 14;
    private const int RankBreak = 20;
    private const int Inversion = 4;

    public static int Of(in Pile column)
    {
        if (column.Count == 0)
            return 0;
        var cost = Occupied + HiddenCard * column.Hidden;
        for (var at = 1; at < column.Count; at++)
        {
            var gap = Cards.Rank(column[at - 1]) - Cards.Rank(column[at]);
            if (gap != 1)
                cost += RankBreak + (gap < 1 ? Inversion : 0);
            else if (column[at - 1] != column[at] + 1)
                cost += SuitChange;
        }
        return cost;
    }
}
