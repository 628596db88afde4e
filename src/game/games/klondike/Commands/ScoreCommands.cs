namespace Kelmar.Klondike;

/// <summary>Scores a move between two piles. Sent with the piles swapped, it takes the move's points back.</summary>
public sealed class ChangeScoreCommand : AbstractCommand
{
    public const int ChargeScore = 20;
    private const int ValidMoveScore = 5;

    public PilesType from;
    public PilesType to;

    private int Points =>
        (from, to) switch
        {
            _ when from.IsFoundation() && to.IsFoundation() => 0,
            _ when to.IsFoundation() => ChargeScore,
            _ when from.IsFoundation() => -ChargeScore,
            (PilesType.Waste, _) when to.IsColumn() => ValidMoveScore,
            (_, PilesType.Waste) when from.IsColumn() => -ValidMoveScore,
            _ => 0,
        };

    protected override void HandleModelData()
    {
        var score = this.GetModel<CommonGameModel>().Score;
        score.Value = Math.Max(0, score.Value + Points);
        this.GetUtility<StorageUtillity>().SaveInt(StorageKeys.GameScore, score.Value);
    }
}

/// <summary>Counts one move. Undo steps replay it, so an undo counts as a move too.</summary>
public sealed class ChangeMoveStepCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonGameModel>().CountMoves(1);
}
