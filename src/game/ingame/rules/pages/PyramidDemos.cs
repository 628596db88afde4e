namespace Kelmar.Common;

/// <summary>The pictures of Pyramid's rules.</summary>
internal static class PyramidDemos
{
    private const float HandY = -136;
    private const float HandX = 130;

    public static RuleDemo[] All => [Thirteen, Values, King, Uncovered, Draw, Passes];

    private static ScaleAniBtn DrawButton(DemoTable table, string icon) =>
        table.Add(RoundButton(Palette.Blue, icon, null, 84).At(0, HandY).Tap(button => button.IgnoresInput = true));

    private static IEnumerable<Wait> Thirteen(DemoTable table)
    {
        var cards = table.Peak(0, 138, "2D", "JC 3H", "7C 9D TS", "5H 8S 4C 6D");
        var sum = table.Caption(0, -164, "5 + 8 = 13");
        yield return table.Remove(cards["8S"], cards["5H"]);
        sum.Text = "6 + 7 = 13";
        yield return table.Remove(cards["6D"], cards["7C"]);
    }

    private static IEnumerable<Wait> Values(DemoTable table)
    {
        DemoPile[] acePair = [table.Single(-84, 90, "QH"), table.Single(-184, 90, "AS")];
        DemoPile[] jackPair = [table.Single(-84, -90, "JC"), table.Single(-184, -90, "2D")];
        table.Caption(116, 90, "1 + 12 = 13");
        table.Caption(116, -90, "2 + 11 = 13");
        yield return table.Remove(acePair);
        yield return table.Remove(jackPair);
    }

    private static IEnumerable<Wait> King(DemoTable table)
    {
        var cards = table.Peak(0, 110, "8D", "3S JH", "5C KH 9S");
        table.Caption(0, -150, "K = 13");
        yield return table.Remove(cards["KH"]);
    }

    private static IEnumerable<Wait> Uncovered(DemoTable table)
    {
        var cards = table.Peak(0, 70, "QD", "4S 8H", "6C 7D 9H");
        foreach (var covered in (string[])["QD", "4S", "8H"])
            cards[covered].Shading(1);
        yield return table.Remove(cards["7D"], cards["6C"]);
        cards["4S"].Shading(0);
        yield return table.Remove(cards["9H"], cards["4S"]);
        cards["8H"].Shading(0);
    }

    private static IEnumerable<Wait> Draw(DemoTable table)
    {
        var cards = table.Peak(0, 138, "JS", "8H 3C");
        var stock = table.Stack(-HandX, HandY, "QC TD 5S");
        var waste = table.Stack(HandX, HandY);
        var button = DrawButton(table, Icons.ArrowRight);
        yield return table.Press(button.Position, () => table.Deal(stock, waste));
        yield return table.Remove(stock, cards["3C"]);
        yield return table.Remove(waste, cards["8H"]);
    }

    private static IEnumerable<Wait> Passes(DemoTable table)
    {
        table.Peak(0, 138, "JS", "8H 3C");
        var stock = table.Stack(-HandX, HandY, "7D");
        var waste = table.Stack(HandX, HandY, "9C 4H");
        var button = DrawButton(table, InGameIcons.Restart);
        var passes = button.Add(new Badge("3"));
        yield return table.Press(button.Position, () => table.Deal(stock, waste));
        passes.Text = "2";
        yield return table.Press(button.Position, () => table.Deal(waste, stock, stock, stock));
    }
}
