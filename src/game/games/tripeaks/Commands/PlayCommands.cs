namespace Kelmar.Tripeaks;

/// <summary>A peak card was uncovered.</summary>
public sealed record DoNextFaceUpCardsEvent(int Number);

/// <summary>A peak card is covered again.</summary>
public sealed record UndoNextFaceUpCardsEvent(int Number);

/// <summary>A peak card became the top of the waste.</summary>
public sealed record DoDeckLogicEvent(int Number);

/// <summary>The top of the waste went back into the peaks.</summary>
public sealed record UndoDeckLogicEvent(int Number);

/// <summary>The card just played is to jump onto the waste.</summary>
public sealed record DoCardMoveActionEvent(float Time);

/// <summary>A played card is to fly back to its slot.</summary>
public sealed record UndoCardMoveActionEvent(int CardNumber, float Time);

/// <summary>Turns an uncovered card up. Sides are not saved: they follow from the template.</summary>
public sealed class DoNextFaceUpCardsCommand(int cardNumber) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new DoNextFaceUpCardsEvent(cardNumber));
}

/// <summary>Undo record: turns a peak card down again.</summary>
public sealed class UndoNextFaceUpCardsCommand : AbstractCommand
{
    public int cardNumber;

    protected override void HandleEvent() => this.SendEvent(new UndoNextFaceUpCardsEvent(cardNumber));
}

/// <summary>Plays a peak card onto the waste, and scores it.</summary>
public sealed class DoDeckLogicCommand(int cardNumber) : TripeaksCommand
{
    /// <summary>For a played card, and at the win for each card left in the stock.</summary>
    public const int CardScore = 20;

    protected override void Change()
    {
        Piles.Play(cardNumber);
        this.SendCommand<TryRemoveModelSignCommand>();
        CountMove(ReportCardsOpType.tpksCollect);
        this.SendCommand(new ChangeScoreCommand { scoreNum = CardScore });
    }

    protected override void HandleEvent() => this.SendEvent(new DoDeckLogicEvent(cardNumber));
}

/// <summary>Undo record: takes a played card and its points back. Its collectible stays collected.</summary>
public sealed class UndoDeckLogicCommand : TripeaksCommand
{
    public int cardNumber;

    protected override void Change()
    {
        Piles.ReturnToPeaks(cardNumber);
        CountMove(ReportCardsOpType.undo);
        this.SendCommand(new ChangeScoreCommand { scoreNum = DoDeckLogicCommand.CardScore, isDecrease = true });
    }

    protected override void HandleEvent() => this.SendEvent(new UndoDeckLogicEvent(cardNumber));
}

/// <summary>Shows the play that was just made.</summary>
public sealed class DoCardMoveActionCommand(float duration) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new DoCardMoveActionEvent(duration));
}

/// <summary>Undo record: the flight back, which starts before the piles change.</summary>
public sealed class UndoCardMoveActionCommand : AbstractCommand
{
    public int cardNumber;
    public float duration;

    protected override void HandleEvent() => this.SendEvent(new UndoCardMoveActionEvent(cardNumber, duration));
}
