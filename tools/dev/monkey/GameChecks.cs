namespace Kelmar.Dev;

/// <summary>What must hold of the game whatever the player does. A check that fails throws.</summary>
public static class GameChecks
{
    /// <summary>Longer than any video, celebration or chain of rewards.</summary>
    private const float LongestBlock = 60;

    private static readonly PropId[] Balances = [PropId.coin, PropId.exp, PropId.star, PropId.magicWand, PropId.sun];

    public static CommonGameLayer? TableInPlay(Player player) =>
        player.Model<CommonGameModel>().curGameLayer is { Destroyed: false } table ? table : null;

    /// <summary>Holds in every frame, and lets no time pass.</summary>
    public static void Always(Player player)
    {
        while (player.Host.Logged.TryDequeue(out var entry))
            Require(entry.Level != LogLevel.Error, $"The game logged an error: {entry.Message}");
        foreach (var prop in Balances)
            Require(player.Model<UserModel>().GetPropNum(prop) >= 0, $"The balance of {prop} is negative.");
    }

    /// <summary>Waits for the game to take input. A table must then hold its whole pack, and a restart must bring it back.</summary>
    public static void AtRest(Player player)
    {
        WaitForInput(player);
        if (!IsAtTable(player))
            return;
        // Quick play and the last flights may still be to come.
        WaitForInput(player.Wait(1));
        if (!IsAtTable(player))
            return;

        var cards = player.Table.Cards;
        var copies = cards.CountBy(card => card.CardId).Select(count => count.Value).Distinct().Count();
        Require(cards.Count is 52 or 104 && copies == 1, $"The pack is not whole: {string.Join(", ", cards)}");

        var shown = Describe(player);
        player.Restart().WaitUntilLoaded();
        Require(TableInPlay(player) is not null, "The deal in play was not resumed.");
        player.Settle();
        var saved = Describe(player);
        Require(
            shown.SequenceEqual(saved),
            $"The table differs from its save.\n  Shown: {string.Join("; ", shown.Except(saved))}\n  Saved: {string.Join("; ", saved.Except(shown))}"
        );
    }

    public static void WaitForInput(Player player) =>
        player.WaitUntil(() => TakesInput(player), LongestBlock, "input to be taken again");

    private static bool IsAtTable(Player player) => TableInPlay(player) is { IsWon: false } && !UIHub.Root.IsCovered;

    private static bool TakesInput(Player player)
    {
        if (TableInPlay(player) is { } table && !UIHub.Root.IsCovered)
            return table.CanTouch && !table.Cards.Any(card => card.IsTweening || card.CardView.IsTweening);
        return player
            .Visible()
            .Any(node => node is IPressHandler && Responds(node) && player.FindPointOn(node) is not null);

        static bool Responds(Node? node) => node is null || (node.Interactable && Responds(node.Parent));
    }

    /// <summary>The moves, and the cards of each pile or place from the bottom up.</summary>
    private static List<string> Describe(Player player) =>
        [
            $"{player.Tally.Moves} moves",
            .. player
                .Table.Cards.Where(IsInPlay)
                .OrderBy(card => card.SortOrder)
                .ThenBy(card => card.SiblingIndex)
                .GroupBy(PlaceOf, Describe)
                .Select(place => $"{place.Key}: {string.Join(' ', place)}")
                .Order(),
        ];

    // The games without piles put a removed card off the screen.
    private static bool IsInPlay(CommonCard card) =>
        card.Parent is CardsContainer
        || (card.Active && Rect.Around(default, Design.Size).Contains(card.ScreenPosition));

    private static string PlaceOf(CommonCard card) =>
        card.Parent is CardsContainer pile ? pile.Name : $"{Vector2.Round(card.ScreenPosition + new Vector2(0.25f))}";

    private static string Describe(CommonCard card) => card.FaceUp ? $"{card.CardId}" : $"({card.CardId})";

    internal static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayException(otherwise);
    }
}
