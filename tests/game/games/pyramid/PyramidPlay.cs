using Kelmar.Deals;
using Kelmar.Pyramid;

namespace Kelmar.Tests.Pyramid;

/// <summary>Pyramid in a player's words. Cards go by their numbers.</summary>
public static class PyramidPlay
{
    /// <summary>Every row clears by itself. The base, 21 to 27, is K A Q 2 J 3 10; the stock is ace to queen twice.</summary>
    public const string RowByRow = "C56P472938c0B1AGLHKIJpDOENFMQRSTUVWXYZabdefghijklmno";

    public const string FixedLevels = "pyramidLevels/stock5FixedLevels";

    extension(Player player)
    {
        public PyramidGameCard Board => player.Model<PyramidGameModel>().Board;

        public Player DealPyramid(string deal = RowByRow, int passes = 5) =>
            player
                .Preset(StorageKeys.PyramidStockRun, passes)
                .ForceLevels(passes == 5 ? FixedLevels : $"pyramidLevels/stock{passes}NewDealLevels", deal)
                .Deal(GAME_ID.pyramid);

        /// <summary>Launches into a saved position of <see cref="RowByRow"/>, stored without its slots.</summary>
        public Player ResumePyramid(int[] deck, int[] stock, int[] waste, int passes) =>
            player
                .SkipRules()
                .Preset(StorageKeys.NowGameId, GAME_ID.pyramid)
                .Preset(StorageKeys.PyramidCurLevel, new CurLevelConfig { CurLevel = RowByRow })
                .Preset(
                    StorageKeys.PyramidGameCards,
                    new
                    {
                        Deck = deck,
                        LeftHand = stock,
                        RightHand = waste,
                    }
                )
                .Preset(StorageKeys.PyramidGameTurnCount, passes)
                .LaunchInHall()
                .Settle();

        public Player Draw(int times = 1)
        {
            for (; times > 0; times--)
                player.WaitUntil(() => player.Table.CanTouch).Click("pyramid_draw");
            return player;
        }

        /// <summary>Plays a stored solution with the pointer.</summary>
        public void SolvePyramid(IEnumerable<DealMove> moves)
        {
            foreach (var move in moves)
            {
                if (move.IsDraw)
                    player.Draw();
                else if (move.To == Spot.Foundation)
                    player.TapNumbers(At(move.From));
                else
                    player.DragNumber(At(move.From), At(move.To));
            }

            int At(Spot spot) => PyramidReplayer.CardAt(player.Board, spot)!.Value;
        }
    }
}
