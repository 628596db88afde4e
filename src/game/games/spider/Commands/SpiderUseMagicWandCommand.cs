namespace Kelmar.Spider;

/// <summary>The wand took the cards at those places, from king to ace. The stock's holes are not counted in them.</summary>
public sealed record MagicWandEvent(IReadOnlyList<CardPlace> magicWandData);

/// <summary>Lifts a whole suit out of the deal. The table scores it, and turns up what it uncovers.</summary>
public sealed class SpiderUseMagicWandCommand : SpiderCommand
{
    private List<CardPlace> _magicWandData = [];

    protected override void HandleModelData()
    {
        var chosen = WandSearch.UseMagicWand(Piles);
        if (chosen.Count == 0)
            return;
        _magicWandData = chosen.ConvertAll(Piles.IgnoringHoles);
        Piles.LiftToFoundation(chosen);
        this.SendCommand<TryRemoveModelSignCommand>();
        // No earlier step fits the piles once cards have been taken from under them.
        Model.opList.Clear();
        CountMove(ReportCardsOpType.wand);
        this.GetModel<SpiderLevelModel>().AddWand();
    }

    protected override void HandleEvent()
    {
        if (_magicWandData.Count > 0)
            this.SendEvent(new MagicWandEvent(_magicWandData));
        else
            Log.Error("Use Magic Wand Error!!!");
    }
}
