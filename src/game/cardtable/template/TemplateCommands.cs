namespace Kelmar.Common;

/// <summary>Loads one level file of a game, along with its template.</summary>
public abstract class InitTemplateLevelCommand<TLevels> : AbstractCommand
    where TLevels : TemplateLevelModel
{
    public required string FileName;

    protected override void HandleModelData() => this.GetModel<TLevels>().Load(FileName);
}

/// <summary>Replaces one level file of a game by a downloaded copy.</summary>
public abstract class UpdateTemplateLevelCommand<TLevels> : AbstractCommand
    where TLevels : TemplateLevelModel
{
    public required string FileName;
    public required string Json;

    protected override void HandleModelData() => this.GetModel<TLevels>().LevelConfig.Update(FileName, Json);
}

/// <summary>Has the table built and filled from the current game's saved deal, if there is one.</summary>
public abstract class CheckRecoverTemplateCommand<TRecoverEvent> : AbstractCommand
    where TRecoverEvent : new()
{
    protected override void HandleEvent()
    {
        if (CardGames.Current is not { CanRecover: true, CurLevel: { } level })
            return;
        var deal = this.GetModel<CommonGameModel>();
        this.SendEvent(new CommonStartEvent { IsRecover = true, IsDaily = deal.IsDaily });
        this.SendEvent(new DebugShowLevelEvent { level = level });
        this.SendEvent(new TRecoverEvent());
        if (deal.TimeCount.Value > 0)
            this.SendCommand<StartCorePlayTimerCommand>();
    }
}
