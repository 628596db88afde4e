/*
 * Scripts the moving pictures for Pyramid's rules. Each entry of All is an iterator that lays
 * cards on the DemoTable and then yields a Wait for each move. What follows a yield runs only when
 * the iterator resumes, so a text changed there shows with the next move. The cards are chosen so
 * that each removed pair adds up to thirteen and lies uncovered when its turn comes.
 */
namespace Kelmar.Common;

/// <summary>The pictures of Pyramid's rules.</summary>
internal static class PyramidDemos
{
    private const float HandY = -66;
    private const float HandX = 170;
    private const float ControlsY = -168;
    private const float ButtonScale = 0.62f;

    public static RuleDemo[] All => [Thirteen, Values, King, Uncovered, Draw, Passes];

    public static void Shade(DemoTable table, DemoPile pile) =>
        pile.Cards.ForEach(card => card.Shaded = table.IsCovered(card));

    /// <summary>Adds a picture of the table's own button, and answers where a hand leaves its caption free.</summary>
    private static Vector2 DrawButton(DemoTable table)
    {
        var button = GreenButton("pyramid_draw", null).WithIcon(Icons.Game).Sized(300, 100).Named("DrawPicture");
        // The scene presses this picture through table.Press, so it takes no input itself.
        button.IgnoresInput = true;
        return table.Add(button.Scaled(ButtonScale).At(0, ControlsY)).Position + new Vector2(64, 14);
    }

    private static IEnumerable<Wait> Thirteen(DemoTable table)
    {
        // 7C lies under 5H and 8S, so that pair has to go before 7C can join 6D.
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
        // 6C and 7D cover 4S; once they are gone, 4S is free to pair with 9H, 4 + 9 = 13.
        var cards = table.Peak(0, 70, "QD", "4S 8H", "6C 7D 9H");

        yield return table.Remove(cards["7D"], cards["6C"]);
        yield return table.Remove(cards["9H"], cards["4S"]);
    }

    private static IEnumerable<Wait> Draw(DemoTable table)
    {
        var cards = table.Peak(0, 138, "JS", "8H 3C");
        var stock = table.Stack(-HandX, HandY, "QC TD 5S");
        var waste = table.Stack(HandX, HandY);
        var button = DrawButton(table);
        // This deal moves 5S to the waste and leaves TD on top of the stock, so the two tops can
        // pair with 8H and 3C.
        yield return table.Press(button, () => table.Deal(stock, waste));
        yield return table.Remove(stock, cards["3C"]);
        yield return table.Remove(waste, cards["8H"]);
    }

    private static IEnumerable<Wait> Passes(DemoTable table)
    {
        table.Peak(0, 138, "JS", "8H 3C");
        var stock = table.Stack(-HandX, HandY, "7D", PlaceholderType.Update);
        var waste = table.Stack(HandX, HandY, "9C 4H");
        var button = DrawButton(table);
        var passes = new Label("3", 30);
        table.Add(Pill(Icon(InGameIcons.Restart, 30), passes).Padded(16, 6).At(-HandX, ControlsY));
        yield return table.Press(button, () => table.Deal(stock, waste));
        passes.Text = "2";
        // The waste now holds 9C, 4H and 7D, so the stock is named three times, once for each card
        // that goes back.
        yield return table.Press(button, () => table.Deal(waste, stock, stock, stock));
    }
}
