/*
 * Scripts the moving pictures for Spider's rules, one iterator for each entry of All. A scene lays
 * out its columns first and then yields a Wait for each drag, deal or glow, so the order of the
 * statements is the order on the stage. Where a column is given takes, the number matches the
 * cards the scene later brings to it.
 */
using static Kelmar.Common.DemoTable;

namespace Kelmar.Common;

/// <summary>The pictures of Spider's rules.</summary>
internal static class SpiderDemos
{
    /// <summary>Lets all thirteen cards of a run lie on the stage.</summary>
    private const float TightFan = 24;

    public static RuleDemo[] All => [FullRun, AnySuit, OneSuitMoves, EmptyColumn, Stock, Suits];

    /// <summary>
    /// Only suits are compared here, so in TH 9H 8S 7S 6S the run breaks between 9H and 8S.
    /// </summary>
    public static void Shade(DemoTable table, DemoPile pile) =>
        pile.ShadeBeneathRun((under, card) => under.Suit == card.Suit);

    private static IEnumerable<Wait> FullRun(DemoTable table)
    {
        var done = table.Stack(-190, 144);
        var run = table.Column(-10, 144, "KS QS JS TS 9S 8S 7S 6S 5S 4S", TightFan, takes: 3);
        yield return table.Drag(table.Column(170, 144, "# # 9s 3S 2S AS", TightFan), run, 3);
        // Deal takes a card out of run.Cards, which is what ends the loop. Ten cards and the three
        // dragged ones make thirteen, so the pauses add up to about 0.78 seconds.
        while (run.Cards.Count > 0)
        {
            table.Deal(run, done);
            yield return Wait.Seconds(0.06f);
        }
    }

    private static IEnumerable<Wait> AnySuit(DemoTable table)
    {
        var eight = table.Column(-130, Alone, "# # 8S", takes: 2);
        var six = table.Column(0, Alone, "# qs 6H");
        yield return table.Drag(table.Column(130, Alone, "# # 2s 7H"), eight);
        // This drag has to come second, since 6H needs the 7H that has just landed on the 8S.
        yield return table.Drag(six, eight);
    }

    private static IEnumerable<Wait> OneSuitMoves(DemoTable table)
    {
        var nine = table.Column(-110, Alone + 30, "# # 9S", takes: 3);
        var mixed = table.Column(110, Alone + 30, "# TH 9H 8S 7S 6S");
        yield return table.Drag(mixed, nine, 3);
    }

    private static IEnumerable<Wait> EmptyColumn(DemoTable table)
    {
        var empty = table.Column(-130, Alone, takes: 3);
        table.Column(0, Alone, "# # QH");
        yield return table.Drag(table.Column(130, Alone, "# # js 6S 5S 4S"), empty, 3);
    }

    private static IEnumerable<Wait> Stock(DemoTable table)
    {
        var stock = table.Stack(170, TopRow, "# # 4s qh 9s as 6h", spread: 12);
        string[] columns = ["# KS", "# # 3H", "", "# 8S", "# # JS"];
        // Five columns stand around the middle, from -2 to 2 times Pitch, one for each of the
        // stock's five cards.
        yield return table.Click(
            stock,
            [.. columns.Select((cards, i) => table.Column((i - 2) * Pitch, -30, cards, takes: 1))]
        );
    }

    private static IEnumerable<Wait> Suits(DemoTable table)
    {
        (float Y, string[] Aces)[] modes = [(140, ["AS"]), (0, ["AS", "AH"]), (-140, ["AS", "AH", "AC", "AD"])];
        List<List<DemoCard>> rows = [];
        foreach (var (y, aces) in modes)
        {
            table.Caption(-206, y, $"{aces.Length}");
            // All rows are laid before the first wait, so the three choices are in view while they
            // glow in turn.
            rows.Add([.. aces.Select((ace, i) => table.Single((i - 1) * 98, y, ace).Top)]);
        }
        foreach (var row in rows)
        {
            row.ForEach(card => card.Glows = true);
            yield return Wait.Seconds(2 * table.StillTime);
            row.ForEach(card => card.Glows = false);
        }
    }
}
