using Kelmar.Spider;
using static Kelmar.Dev.CardNames;

namespace Kelmar.Dev;

/// <summary>
/// Spider positions written as text. "0: 9c | Ks-2s; 1: As" is a face-down nine of clubs under a run from king to two
/// in the first column, and an ace in the second; "--" is a hole in the "Stock", which is all face down.
/// </summary>
public static class SpiderPositions
{
    /// <summary>The piles named, and nothing else.</summary>
    public static Piles Of(string text)
    {
        var piles = new Piles();
        piles.Deal([]);
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split([':', '|'], StringSplitOptions.TrimEntries);
            var pile = Enum.Parse<SpiderPilesType>(parts[0]);
            if (parts.Length == 3 || pile == SpiderPilesType.Stock)
                piles[pile].down = Cards(parts[1]);
            if (pile != SpiderPilesType.Stock)
                piles[pile].AddToUpList(Cards(parts[^1]));
        }
        return piles;
    }

    /// <summary>The piles named, which must add up to whole suits; all other suits are complete.</summary>
    public static Piles Whole(string text)
    {
        var piles = Of(text);
        while (piles.Values.Sum(pile => pile.GetCards().Count()) < Piles.CardCount)
            piles[SpiderPilesType.Foundation].AddToUpList(Cards("Ks-As"));
        return piles.IsComplete() ? piles : throw new ArgumentException($"Not a whole position: {text}");
    }

    /// <summary>Launches into a saved position.</summary>
    public static Player ResumeSpider(this Player player, Piles piles) =>
        player
            .SkipRules()
            .Preset(StorageKeys.NowGameId, GAME_ID.spider)
            .Preset(StorageKeys.SpiderGameCards, piles)
            .LaunchInHall();
}
