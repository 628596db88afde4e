/*
 * Works in two stages: HandleModelData pops the last operation and reverses it in the piles, then
 * HandleEvent takes back points and tells the table what to animate. The stages share _undone and
 * _stockGroup; when no operation fits, _undone stays null and the second stage does nothing.
 */
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>Cards went back; those of a row, to that group of the stock.</summary>
public sealed record UndoMoveCardsEvent(Move Move, int stockGroupIndex = 0);

/// <summary>Takes back the last step. A completed suit goes back together with the step that completed it.</summary>
public sealed class SpiderUndoCommand : SpiderCommand
{
    private SpiderOperationData? _undone;
    private int _stockGroup;

    protected override void HandleModelData()
    {
        if (Model.opList.PopIf(Fits) is not { } op)
            return;
        _undone = op;
        if (IsRow(op))
        {
            // Read before UndoRow, which refills the stock and would shift the result.
            _stockGroup = NextStockGroup();
            Piles.UndoRow(op.count);
        }
        else
        {
            // The opened card must go face down before the moved cards return on top of it.
            if (op.openCard)
                Piles[op.from].FlipUpCardToDownLast();
            Piles.MoveCards(WayBack(op));
        }
        Model.SaveGameCardsData();
        this.SendCommand<AddUseUndoCountCommand>();
    }

    protected override void HandleEvent()
    {
        if (_undone is not { } op)
            return;
        if (op.openCard)
        {
            TakeBack(SpiderConst.TurnUpScore);
            this.SendEvent(new FlipTableLowestCardEvent(op.from, down2Up: false));
        }
        // Last column first, the reverse of dealing order.
        var moves = IsRow(op)
            ? PileKinds.Columns.Take(op.count).Reverse().Select(column => new Move(column, Stock))
            : [WayBack(op)];
        foreach (var move in moves)
            this.SendEvent(new UndoMoveCardsEvent(move, _stockGroup));
        if (op.to == Foundation)
        {
            TakeBack(SpiderConst.SuitScore);
            // Collecting a suit was recorded as a step of its own, so a second command takes back
            // the step beneath it.
            this.SendCommand<SpiderUndoCommand>();
        }
        this.SendEvent<SpiderReSetHintEvent>();
    }

    private static bool IsRow(SpiderOperationData op) => op.op == OPERATION_TYPE.OPERATION_TYPE_CLICK_DEAL_CARD;

    private static Move WayBack(SpiderOperationData op) => new(op.to, op.from, op.count);

    /// <summary>
    /// Checks that the piles can still give back what the record says. An opened card must be the
    /// only face-up one in its column. For a row, counting stops at the first column without a
    /// face-up card: if that is the fourth, 3 is less than a count of 10 and the undo is refused.
    /// </summary>
    private bool Fits(SpiderOperationData op) =>
        op.count > 0
        && op.from.IsColumn()
        && Piles.TryGetValue(op.to, out var target)
        && (!op.openCard || Piles[op.from].up.Count == 1)
        && (
            IsRow(op)
                ? PileKinds.Columns.TakeWhile(column => Piles[column].up.Count > 0).Count() >= op.count
                : target.up.Count >= op.count
        );

    /// <summary>The group after that of the stock's last card; the first when that card is the very first, or none.</summary>
    private int NextStockGroup()
    {
        var entries = Piles[Stock].down;
        var last = entries.FindLastIndex(id => id != SpiderCardIdsData.Hole);
        // With 50 entries and a RowSize of 10, last = 19 gives 20 / 10 + 1 = 3; last = 49 is
        // capped to 49 / 10 + 1 = 5.
        return last < 1 ? 0 : Math.Min(last + 1, entries.Count - 1) / Piles.RowSize + 1;
    }

    private void TakeBack(int points) =>
        this.SendCommand(new ChangeScoreCommand { scoreNum = points, isDecrease = true });
}
