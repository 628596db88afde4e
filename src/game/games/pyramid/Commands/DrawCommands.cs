namespace Kelmar.Pyramid;

/// <summary>A card was drawn, or else the waste was turned over.</summary>
public sealed record DoDrawCardLogicEvent(bool IsToRight);

/// <summary>A draw was taken back, or else a turn-over.</summary>
public sealed record UnDoDrawCardLogicEvent(bool IsToRight);

/// <summary>Draws the top of the stock, or else turns the waste over.</summary>
public sealed class DoDrawCardLogicCommand(bool isToRight) : PyramidCommand
{
    protected override ReportCardsOpType? Move => ReportCardsOpType.pyDraw;

    protected override void Change()
    {
        if (isToRight)
            Board.Draw();
        else
            Board.TurnWasteOver();
    }

    protected override void HandleEvent() => this.SendEvent(new DoDrawCardLogicEvent(isToRight));
}

/// <summary>Undo record: takes back a draw, with the pass that it may have used, or else a turn-over.</summary>
public sealed class UnDoDrawCardLogicCommand : PyramidCommand
{
    public bool isToRight;

    // These two describe the step for whoever reads the history; the board can tell both by itself.
    public bool isLastToRight;
    public List<int> movCardNumbers = [];

    protected override ReportCardsOpType? Move => ReportCardsOpType.undo;

    /// <summary>The record of the step that the draw button makes next on that board.</summary>
    public static UnDoDrawCardLogicCommand Before(PyramidGameCard board) =>
        new()
        {
            isToRight = board.LeftHandCardList.Count > 0,
            isLastToRight = board.LeftHandCardList.Count == 1,
            movCardNumbers = board.LeftHandCardList is [var top, ..] ? [top] : [.. board.RightHandCardList],
        };

    protected override void Change()
    {
        if (isToRight)
            Board.UndoDraw();
        else
            Board.UndoTurnOver();
    }

    protected override void HandleEvent() => this.SendEvent(new UnDoDrawCardLogicEvent(isToRight));
}
