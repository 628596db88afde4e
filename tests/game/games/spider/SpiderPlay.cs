using Kelmar.Deals;
using Kelmar.Spider;

namespace Kelmar.Tests.Spider;

/// <summary>Spider in a player's words. Columns are given by number.</summary>
public static class SpiderPlay
{
    public const string FixedLevels = "spiderLevels/fixedLevels";

    /// <summary>The spades from ace to king, eight times. It shows Q K A 2 6 7 8 9 10 J.</summary>
    public static readonly string Spades = string.Concat(Enumerable.Repeat("QRSTUVWXYZabc", 8));

    extension(Player player)
    {
        public SpiderGameLayer Layer => (SpiderGameLayer)player.Table;

        public TablePiles View => player.Layer.View;

        public Piles Stored => JsonUtils.FormJson<Piles>(player.Store.GetString(StorageKeys.SpiderGameCards, "{}"));

        public string Ops => player.Store.GetString(StorageKeys.SpiderOpList, "");

        public Player DealSpades() => player.ForceLevels(FixedLevels, Spades).Deal(GAME_ID.spider);

        public Player Resume(string position) => player.ResumeSpider(SpiderPositions.Whole(position));

        public CommonCard Top(int column, int count = 1) => player.View[(SpiderPilesType)column].UpCards[^count];

        public Player Tap(int column, int count = 1) => player.Click(player.Top(column, count));

        public Player TapStock() => player.Click(player.View[SpiderPilesType.Stock].DownCards[^1]);

        /// <summary>Drags a run to where the target's next card would lie.</summary>
        public Player Drag(Move move)
        {
            var card = player.Top((int)move.From, move.Count);
            var from = player.PointOn(card);
            var way = (player.View.NextPlaceOn(move.To) - card.Position) * Design.PixelsPerUnit;
            return player.Drag(from, from + new Vector2(way.X, -way.Y));
        }

        /// <summary>Settles, and waits out the moment after a row in which the columns take no touch.</summary>
        public Player Rest() => player.Settle().Wait(0.1f);

        /// <summary>Plays a stored solution with the pointer.</summary>
        public void SolveSpider(IEnumerable<DealMove> moves)
        {
            foreach (var move in moves)
            {
                player.Rest().CloseDialogs();
                _ = move.IsDraw ? player.TapStock() : player.Drag(SpiderReplayer.ToMove(move)!.Value);
            }
        }
    }
}
