namespace Kelmar.Pyramid;

/// <summary>The removals that can be made now, to be shown in order; there may be none.</summary>
public sealed record ShowHintEvent(IReadOnlyList<HintData> HintData);

/// <summary>Looks for hints. Only one that the player asked for is counted.</summary>
public sealed class GameHintCommand(bool isAuto) : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (!isAuto)
            this.SendCommand<AddUseHintCountCommand>();
    }

    protected override void HandleEvent() =>
        this.SendEvent(new ShowHintEvent(this.GetModel<PyramidGameModel>().Board.GetHindtData()));
}
