namespace Kelmar.Pyramid;

/// <summary>A King or a pair left play.</summary>
public sealed record DoCardRecycleEvent(IReadOnlyList<CardInfo> CardList);

/// <summary>A King or a pair came back.</summary>
public sealed record UndoCardRecycleEvent(IReadOnlyList<CardInfo> CardList);

/// <summary>The wand took its cards, and may have given the waste another pass.</summary>
public sealed record PyramidUseMagicWandEvent(UseMagicWandData UseMagicWandData, bool NeedDrawCardToLeft);

/// <summary>Takes a King or a pair out of play.</summary>
public sealed class DoCardRecycleCommand(IReadOnlyList<CardInfo> cardList) : PyramidCommand
{
    protected override ReportCardsOpType? Move => ReportCardsOpType.pyRecycle;

    protected override void Change()
    {
        foreach (var card in cardList)
        {
            Retire(card.Number);
            Board.Recycle(card.Number);
        }
        // Auto-collect takes covered cards too.
        Board.GetAllCardSpaceToFill();
    }

    protected override void HandleEvent() => this.SendEvent(new DoCardRecycleEvent(cardList));
}

/// <summary>Undo record: puts removed cards back where they lay. Their collectibles stay collected.</summary>
public sealed class UndoCardRecycleCommand : PyramidCommand
{
    public List<CardInfo> CardList = [];

    protected override ReportCardsOpType? Move => ReportCardsOpType.undo;

    protected override void Change()
    {
        foreach (var card in CardList)
        {
            Board.Restore(card.Number, card.CardType, card.Index);
            Model.RecycleCardNum.RemoveAll(removed => removed.Number == card.Number);
        }
    }

    protected override void HandleEvent() => this.SendEvent(new UndoCardRecycleEvent(CardList));
}

/// <summary>Takes the wand's cards at no cost in passes. When the last pass is over, it gives one more.</summary>
public sealed class PyramidMagicWandCommand(UseMagicWandData choice) : PyramidCommand
{
    private bool _needDrawCardToLeft;

    protected override ReportCardsOpType? Move => ReportCardsOpType.wand;

    protected override void Change()
    {
        foreach (var number in choice.Numbers)
        {
            Retire(number);
            Board.RemoveCard(number);
        }
        Board.GetAllCardSpaceToFill();
        _needDrawCardToLeft = !Board.CanDraw && Board.RightHandCardList.Count > 0;
        if (!_needDrawCardToLeft)
            return;
        Board.DrawTurn++;
        Board.TurnWasteOver();
    }

    protected override void HandleEvent() => this.SendEvent(new PyramidUseMagicWandEvent(choice, _needDrawCardToLeft));
}
