namespace Kelmar.Tripeaks;

/// <summary>The wand put these waste cards on the stock, one after the other; none when it was refused.</summary>
public sealed record TripeaksUseMagicWandEvent(IReadOnlyList<int> Numbers)
{
    public bool IsSuccess => Numbers.Count > 0;
}

/// <summary>Puts one card from anywhere in the waste on top of the stock. It cannot be undone.</summary>
public sealed class MagicDrawCard(int cardNumber) : TripeaksCommand
{
    protected override void Change() => Piles.ReturnToStock(cardNumber);
}

/// <summary>Gives waste cards back to the stock. All are saved at once, so closing the program loses no wand.</summary>
public sealed class TripeaksMagicWandCommand : TripeaksCommand
{
    private List<int> _given = [];

    public bool Succeed => _given.Count > 0;

    protected override void Change()
    {
        _given = Model.Rules.GetMagicCards();
        foreach (var number in _given)
            this.SendCommand(new MagicDrawCard(number));
        if (Succeed)
            CountMove(ReportCardsOpType.wand);
    }

    protected override void HandleEvent()
    {
        this.SendEvent(new TripeaksUseMagicWandEvent(_given));
        if (!Succeed)
            Log.Error("Use Magic Wand Error!!!");
    }
}
