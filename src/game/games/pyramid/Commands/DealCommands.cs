namespace Kelmar.Pyramid;

/// <summary>The table is to be rebuilt from the saved position.</summary>
public sealed record PyramidRecoverCardsEvent;

/// <summary>Resumes the saved deal, if there is one.</summary>
public sealed class PyramidCheckRecoverCardsCommand : CheckRecoverTemplateCommand<PyramidRecoverCardsEvent>;

/// <summary>Gives the deal the passes that the player has chosen.</summary>
public sealed class PyamidInitTurnCommand : PyramidCommand
{
    protected override void Change() => Board.DrawTurn = this.GetModel<HallModel>().NowPyramidStockRuns;
}

/// <summary>Starts the saved position of a fresh deal, keeping the passes that it was given.</summary>
public sealed class InitGameList(string level) : PyramidCommand
{
    protected override void Change() => Model.Reset(PyramidGameCard.Dealt(level, Board.DrawTurn));
}

/// <summary>Puts collectibles on the cards in those slots of a fresh deal.</summary>
public sealed class AddSignToCardDataCommand(IEnumerable<int> signIndexList) : PyramidCommand
{
    protected override void Change() => Model.Signs.UnionWith(signIndexList);
}

/// <summary>Counts a collectible whose card has left the pyramid.</summary>
public sealed class TryRemoveModelSignCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<ActivityModel>().CurrencyTempCount.Value++;
}

/// <summary>Discards the saved deal.</summary>
public sealed class ClearPyramidModelCommand : PyramidCommand
{
    protected override void Change() => Model.Reset();
}
