/*
 * Shows Klondike play in two stages on one player. The first deals from a forced level and runs
 * through the deal, hints, a collected ace, a signed card and the wand, each motion starting from
 * the table the last one left. The player is then closed, given the piles of LongestColumn as its
 * saved game together with new view settings, and launched again for the hint to draw and the
 * drag.
 */
using Kelmar.Klondike;

namespace Kelmar.Dev;

/// <summary>The Klondike table, and the motions that every table shares.</summary>
public sealed class KlondikeGallery : IGallery
{
    private const string Deal = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop";
    private const string Stock = "placeholder_Stock";
    /// <summary>
    /// A card id is thirteen times the suit plus the rank from zero, with hearts after clubs, so
    /// the two aces are 0 and 13.
    /// </summary>
    private const int AceOfClubs = 0;
    private const int AceOfHearts = 13;

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Preset(StorageKeys.SetViewQuickplay, false);
        player.ForceLevels("klondikeLevels/fixedLevels", Deal).Deal(GAME_ID.klondike);
        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()), frames: 6, interval: 0.12f);
        gallery.Add("table", player.Settle().Click(Stock).Click(Stock).Click(Stock).Settle());
        gallery.Add("hint-move", player.SendEvent(new GameHintEvent()).Wait(0.6f));
        gallery.AddStrip("collect", player.Click(player.Card(AceOfHearts)).Wait(0.2f), frames: 6, interval: 0.14f);

        player.Card(AceOfClubs).UpdateCardSign(StandActType.JigsawFrag);
        gallery.AddStrip("sign", player.Settle().Click(player.Card(AceOfClubs)), frames: 6, interval: 0.3f);
        gallery.AddStrip("wand", player.SendEvent(new UseMagicWandEvent()).Wait(0.3f), frames: 8, interval: 0.22f);

        // Closing comes first and launching last, so that the saved piles and view settings are in
        // place when the game starts again.
        player.Close().Preset(StorageKeys.GameCards, LongestColumn());
        player.Preset(StorageKeys.SetViewRighthand, false).Preset(StorageKeys.SetViewLargerNum, true).Launch().Wait(1);
        gallery.Add("left-hand-longest-column", player);
        gallery.Add("hint-draw", player.SendEvent(new GameHintEvent()).Wait(0.4f));
        // The long column holds the only face-up six, since the other columns show a five or a
        // nine; First therefore finds a card in the middle of the run.
        var grip = player.PointOn(
            player.Table.Cards.First(card => card is { FaceUp: true, CardData.CardValue: CardValue.Six })
        );
        gallery.Add("drag", player.Press(grip).MoveTo(grip + new Vector2(330, -150)).Wait(0.05f));
    }

    /// <summary>A king-to-two run on six face-down cards, beside six columns of one card.</summary>
    private static Piles LongestColumn()
    {
        var piles = new Piles();
        // Each pile needs its own data object before the code below can fill it.
        foreach (var pile in PileKinds.All)
            piles[pile] = new CardIdsData();
        var column = piles[PilesType.Table7];
        // Lowering the value by one also moves the suit by one, which alternates black and red in
        // the order clubs, hearts, spades, diamonds.
        for (var value = CardValue.King; value >= CardValue.Two; value--)
            column.Up.Add(CardUtillity.GetCardIdBySuitAndValue((CardSuit)((int)value % CardUtillity.SuitSize), value));
        // The run takes 12 cards and leaves 40. One five and one nine are in it, so six remain,
        // just enough for the six other columns.
        var rest = piles[PilesType.Stock].Down = [.. Enumerable.Range(0, CardUtillity.DeckSize).Except(column.Up)];
        // With no column free for the king, the only hint is to draw.
        foreach (var other in PileKinds.Columns.SkipLast(1))
            piles[other]
                .Up.AddRange(
                    rest.Cut(rest.FindIndex(id => CardUtillity.GetCardValue(id) is CardValue.Five or CardValue.Nine), 1)
                );
        column.Down = rest.PopRange(6);
        return piles;
    }
}
