namespace Kelmar.Pyramid;

/// <summary>Rows were emptied: their bonus is to be shown at the lowest of them, after the delay.</summary>
public sealed record PyramidRowScoreAction(DeckCardRow Row, int RowScore, float DelayTime);

/// <summary>Scores a removal that emptied those rows. The points are stored at once, whenever they are shown.</summary>
public sealed class PyramidScoreAddCommand(IReadOnlyList<DeckCardRow> emptiedRows) : AbstractCommand
{
    public GameScoreInfo ScoreInfo { get; } = GameScoreInfo.For(emptiedRows);

    /// <summary>Seconds until the row bonus pops up.</summary>
    public float DelayTime { get; init; }

    /// <summary>Seconds until the top menu shows the points.</summary>
    public float ShowDelay { get; init; }

    protected override void HandleModelData() =>
        this.SendCommand(new ChangeScoreCommand { scoreNum = ScoreInfo.Total, delay = ShowDelay });

    protected override void HandleEvent()
    {
        if (emptiedRows.Count > 0)
            this.SendEvent(new PyramidRowScoreAction(emptiedRows.Max(), ScoreInfo.RowScore, DelayTime));
    }
}

/// <summary>Undo record: takes a removal's points back.</summary>
public sealed class UnPyramidScoreAddCommand : AbstractCommand
{
    public GameScoreInfo ScoreInfo = new();

    protected override void HandleModelData() =>
        this.SendCommand(new ChangeScoreCommand { scoreNum = ScoreInfo.Total, isDecrease = true });
}
