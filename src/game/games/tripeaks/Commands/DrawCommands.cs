namespace Kelmar.Tripeaks;

/// <summary>The top of the stock became the top of the waste.</summary>
public sealed record DoHandCardClickLogicEvent;

/// <summary>The top of the waste became the top of the stock.</summary>
public sealed record UndoHandCardClickLogicEvent;

/// <summary>The card just drawn is to slide onto the waste.</summary>
public sealed record DoHandCardClickActionEvent(float Time);

/// <summary>The top of the waste is to slide back onto the stock.</summary>
public sealed record UndoHandCardClickActionEvent(float Time);

/// <summary>Draws the top card of the stock.</summary>
public sealed class DoHandCardClickLogicCommand(int cardNumber) : TripeaksCommand
{
    protected override void Change()
    {
        Piles.Draw(cardNumber);
        CountMove(ReportCardsOpType.tpksHand);
    }

    protected override void HandleEvent() => this.SendEvent<DoHandCardClickLogicEvent>();
}

/// <summary>Undo record: puts a drawn card back on the stock.</summary>
public sealed class UndoHandCardClickLogicCommand : TripeaksCommand
{
    public int cardNumber;

    /// <summary>The card's drawing order in the stock, which the table can also tell from the pile.</summary>
    public int order;

    protected override void Change()
    {
        Piles.ReturnToStock(cardNumber);
        CountMove(ReportCardsOpType.undo);
    }

    protected override void HandleEvent() => this.SendEvent<UndoHandCardClickLogicEvent>();
}

/// <summary>Shows the draw that was just made.</summary>
public sealed class DoHandCardClickActionCommand(float duration) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new DoHandCardClickActionEvent(duration));
}

/// <summary>Undo record: the slide back, which starts before the piles change.</summary>
public sealed class UndoHandCardClickActionCommand : AbstractCommand
{
    public float duration;

    protected override void HandleEvent() => this.SendEvent(new UndoHandCardClickActionEvent(duration));
}
