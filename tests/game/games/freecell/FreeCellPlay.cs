using Kelmar.Deals;
using Kelmar.FreeCell;

namespace Kelmar.Tests.FreeCell;

/// <summary>FreeCell in a player's words.</summary>
public static class FreeCellPlay
{
    public const string FixedLevels = "freecellLevels/fixedLevels";

    /// <summary>The cards in the order of their ids. Its columns end in the diamonds 10 J Q K 6 7 8 9.</summary>
    public const string Sorted = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop";

    extension(Player player)
    {
        public Piles Stored => JsonUtils.FormJson<Piles>(player.Store.GetString(StorageKeys.FreeCellGameCards, "{}"));

        public string Ops => player.Store.GetString(StorageKeys.FreeCellOpList, "");

        public float Clock => player.Model<CommonGameModel>().TimeCount.Value;

        public StatisticsData Statistics => player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.freecell);

        public Player DealSorted() => player.ForceLevels(FixedLevels, Sorted).Deal(GAME_ID.freecell);

        public Player Resume(string position) => player.ResumeFreeCell(FreeCellPositions.Whole(position));

        public CommonCard Card(string name) => player.Card(CardNames.IdOf(name));

        public Player Tap(string name) => player.Click(player.Card(name));

        /// <summary>Taps the cards one after another, and waits for each to land.</summary>
        public Player Play(string names) =>
            names.Split(' ').Aggregate(player, (_, name) => player.Tap(name).Settle().Step());

        /// <summary>Plays a stored solution with the pointer.</summary>
        public void SolveFreeCell(IEnumerable<DealMove> moves)
        {
            foreach (var move in moves)
                player.Settle().Step().CloseDialogs().DragRun(FreeCellReplayer.ToMove(player.Stored, move)!.Value);
        }
    }
}
