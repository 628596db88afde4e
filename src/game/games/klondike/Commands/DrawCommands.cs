namespace Kelmar.Klondike;

/// <summary>Cards went from the stock to the fan.</summary>
public sealed record ClickOpenCardEvent(int RealDrawCount);

/// <summary>The waste was turned over into the stock.</summary>
public sealed record ResetOpenCardEvent;

/// <summary>The fan's oldest cards were covered.</summary>
public sealed record WasteBackCardsEvent(int BackCount);

/// <summary>Covered waste cards came back into the fan.</summary>
public sealed record WasteRepleteCardsEvent(int RepleteCount);

/// <summary>Draws from the stock or, when that is empty, turns the waste over: free, and any number of times.</summary>
public sealed class ClickOpenCardCommand(int drawCount) : KlondikeCommand
{
    private int _drawn;
    private int _covered;

    protected override void HandleModelData()
    {
        _drawn = Piles.Draw(drawCount);
        if (_drawn == 0)
            Piles.TurnWasteOver();
        _covered = Piles.CoverFan();
        if (Piles[PilesType.Stock].Down.Count == 0)
            this.SendCommand(new CheckHasVaildStepCommand(isDraw3: drawCount > 1));
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        if (_drawn == 0)
        {
            this.SendEvent<ResetOpenCardEvent>();
            return;
        }
        this.SendEvent(new ClickOpenCardEvent(_drawn));
        this.SendEvent(new WasteBackCardsEvent(_covered));
    }
}
