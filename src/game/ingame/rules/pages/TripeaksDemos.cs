/*
 * Scripts the moving pictures for Tripeaks' rules, one iterator for each entry of All. Hand sets
 * the stock and the waste, and most scenes then click peak cards onto the waste, each a neighbour
 * in rank of the card before it, with king and ace counted as neighbours. A peak card named in
 * lower case is turned up by the scene itself after the two cards over it have gone, and is still
 * looked up by that same spelling.
 */
namespace Kelmar.Common;

/// <summary>The pictures of Tripeaks' rules.</summary>
internal static class TripeaksDemos
{
    private const float HandY = -136;
    private const float PeakDistance = 172;

    public static RuleDemo[] All => [ThreePeaks, OneUpOrDown, AroundTheCorner, TurnUp, Stock, Wand];

    private static (DemoPile Stock, DemoPile Waste) Hand(DemoTable table, string stock, string waste) =>
        (table.Stack(-150, HandY, stock, spread: 22), table.Stack(90, HandY, waste));

    private static IEnumerable<Wait> ThreePeaks(DemoTable table)
    {
        var (_, waste) = Hand(table, "# # #", "4C");
        // Each row holds the top card and then the two that cover it, which are played first. The
        // waste climbs without a break: 4C, 5H, 6S, 7D, 8C, 9D, TH, JC, QH, KS.
        string[][] peaks =
        [
            ["7d", "5H", "6S"],
            ["th", "8C", "9D"],
            ["ks", "JC", "QH"],
        ];
        var piles = peaks
            .Select((peak, i) => table.Peak((i - 1) * PeakDistance, 130, peak[0], $"{peak[1]} {peak[2]}"))
            .ToList();
        foreach (var (peak, cards) in peaks.Zip(piles))
        {
            yield return table.Click(cards[peak[1]], waste);
            yield return table.Click(cards[peak[2]], waste);
            cards[peak[0]].Top.Turn(faceUp: true);
            yield return table.Click(cards[peak[0]], waste);
        }
    }

    private static IEnumerable<Wait> OneUpOrDown(DemoTable table)
    {
        var (_, waste) = Hand(table, "# # # #", "7C");
        var cards = table.Peak(0, 138, "# # 5s", "8H QS 9C 8D");
        table.Caption(204, HandY, "±1");
        yield return table.Click(cards["8H"], waste);
        yield return table.Click(cards["9C"], waste);
        yield return table.Click(cards["8D"], waste);
        // With 9C and 8D gone, nothing covers this card any more.
        cards["5s"].Top.Turn(faceUp: true);
    }

    private static IEnumerable<Wait> AroundTheCorner(DemoTable table)
    {
        var (_, waste) = Hand(table, "# # # #", "KS");
        var cards = table.Peak(0, 138, "# # #", "AH 6C KD 9S");
        yield return table.Click(cards["AH"], waste);
        yield return table.Click(cards["KD"], waste);
    }

    private static IEnumerable<Wait> TurnUp(DemoTable table)
    {
        var (_, waste) = Hand(table, "# # #", "3D");
        var cards = table.Peak(0, 138, "qh", "4S 5H");
        yield return table.Click(cards["4S"], waste);
        yield return table.Click(cards["5H"], waste);
        cards["qh"].Top.Turn(faceUp: true);
    }

    private static IEnumerable<Wait> Stock(DemoTable table)
    {
        var (stock, waste) = Hand(table, "# # # th", "4C");
        // No open card is next to the 4C in rank, so the stock must give TH before JS can be
        // played.
        var cards = table.Peak(0, 138, "# # #", "JS 7D KC 2H");
        yield return table.Click(stock, waste);
        yield return table.Click(cards["JS"], waste);
    }

    private static IEnumerable<Wait> Wand(DemoTable table)
    {
        // The stock starts empty and receives QD and then 8C, face down; 5S stays as the waste's
        // last card.
        var stock = table.Stack(-150, HandY, spread: 22);
        var waste = table.Stack(50, HandY, "5S 8C QD", spread: 36);
        table.Peak(0, 138, "#", "9D JC");
        // From a short waste it takes every card but the oldest, the newest first.
        while (waste.Cards.Count > 1)
            yield return table.Conjure(waste, waste.Cards.Count - 1, stock, faceUp: false);
    }
}
