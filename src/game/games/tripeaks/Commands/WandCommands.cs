namespace Kelmar.Tripeaks;

/// <summary>The wand put these waste cards on the stock, one after the other.</summary>
public sealed record TripeaksUseMagicWandEvent(IReadOnlyList<int> Numbers);

/// <summary>Gives waste cards back to the stock. All are saved at once, so closing the program loses no wand.</summary>
public sealed class TripeaksMagicWandCommand : TripeaksCommand
{
    private List<int> _given = [];

    protected override void Change()
    {
        _given = Model.Rules.GetMagicCards();
        _given.ForEach(Piles.ReturnToStock);
        if (_given.Count > 0)
            CountMove(ReportCardsOpType.wand);
    }

    protected override void HandleEvent()
    {
        if (_given.Count > 0)
            this.SendEvent(new TripeaksUseMagicWandEvent(_given));
        else
            Log.Error("Use Magic Wand Error!!!");
    }
}
