namespace Kelmar.Klondike;

/// <summary>Cards went back from <paramref name="Form"/> to <paramref name="To"/>.</summary>
public sealed record UndoMoveCardsEvent(PilesType Form, PilesType To, int Count);

/// <summary>A column's open card turned face down again.</summary>
public sealed record UndoOpenTableCardEvent(PilesType To);

/// <summary>The fan's newest cards went back onto the stock.</summary>
public sealed record UndoClickOpenCardEvent(int UndoDrawCount);

/// <summary>The stock became the waste again.</summary>
public sealed record UndoResetOpenCardEvent;

/// <summary>Undo record: moves <see cref="Count"/> cards from <see cref="From"/> back to <see cref="To"/>.</summary>
public sealed class UndoMoveCardsCommand : KlondikeCommand
{
    public PilesType To;
    public PilesType From;
    public int Count;

    private int _covered;

    protected override void HandleModelData()
    {
        Piles.Move(From, To, Count);
        _covered = Piles.CoverFan();
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        this.SendEvent(new UndoMoveCardsEvent(From, To, Count));
        if (To == PilesType.Waste)
            this.SendEvent(new WasteBackCardsEvent(_covered));
    }
}

/// <summary>Undo record: turns a column's open card face down again.</summary>
public sealed class UndoOpenTableCardCommand : KlondikeCommand
{
    public PilesType To;

    protected override void HandleModelData()
    {
        Piles.TurnDown(To);
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent() => this.SendEvent(new UndoOpenTableCardEvent(To));
}

/// <summary>Undo record: takes back a draw or, when the waste is empty, the turn-over that emptied it.</summary>
public sealed class UndoClickOpenCardCommand : KlondikeCommand
{
    public int RealDrawCount = 1;

    private bool _wasTurnOver;
    private int _refilled;

    protected override void HandleModelData()
    {
        _wasTurnOver = Piles[PilesType.Waste].GetTotalCount() == 0;
        if (_wasTurnOver)
            Piles.Draw(CardUtillity.DeckSize);
        else
            Piles.UndoDraw(RealDrawCount);
        Piles.CoverFan();
        _refilled = Piles.RefillFan();
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        if (_wasTurnOver)
        {
            this.SendEvent<UndoResetOpenCardEvent>();
            return;
        }
        this.SendEvent(new UndoClickOpenCardEvent(RealDrawCount));
        this.SendEvent(new WasteRepleteCardsEvent(_refilled));
    }
}
