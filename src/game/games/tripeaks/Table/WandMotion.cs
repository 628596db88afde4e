namespace Kelmar.Tripeaks;

/// <summary>The wand strikes the waste, and its cards slide back onto the stock one by one.</summary>
internal sealed class WandMotion(TripeaksGameLayer table) : Node
{
    private const float Interval = 0.05f;
    private const float SlideTime = 0.25f;

    private TablePiles View => table.View;

    protected override void OnCreate() => this.RegisterEvent<TripeaksUseMagicWandEvent>(OnMagicWand);

    private void OnMagicWand(TripeaksUseMagicWandEvent e)
    {
        if (e.IsSuccess)
            table.DealScope.Run(MagicGiveCard(e.Numbers));
    }

    private IEnumerable<Wait> MagicGiveCard(IReadOnlyList<int> numbers)
    {
        // No earlier step fits the piles once cards have been taken from inside the waste.
        table.UndoStack.Clear();
        var reopenInput = table.HoldInput();
        UseMagicWandAction.ShowAt(table.LocalToScreen(TripeaksGameDef.FaceStartPos));
        yield return Wait.Seconds(UseMagicWandAction.StrikeTime);

        AudioHub.PlaySound(AudioRes.MAGIC_WAND);
        View.UpdateHandCardsPos(View.Stock.Skip(numbers.Count), offset: numbers.Count);
        View.CheckStockShadows();
        foreach (var card in numbers.Select(number => table.Cards[number]))
        {
            View.Slide(card, View.PlaceOf(card), SlideTime).Eased(Ease.InOutSine);
            card.UpdateFaceUp(false);
            yield return Wait.Seconds(Interval);
        }
        View.Refresh();
        reopenInput();
        table.IdleHint.Restart();
    }
}
