namespace Kelmar.Common;

/// <summary>Opens the current edition's screen. Only the jigsaw has one.</summary>
/// <param name="isForce">The start of a run opens it, not the player.</param>
public sealed class OpenNowStandChildActPanelCommand(bool isForce) : AbstractCommand
{
    protected override void HandleEvent()
    {
        if (this.GetModel<ActivityModel>().Current.Type != StandActType.JigsawFrag)
            return;
        this.SendCommand(new AddActivityEnterCountCommand(isForce));
        UIHub.OpenPanel(PrefabRes.JIGSAW_PANEL, uiData: new JigsawPanelData());
    }
}

/// <summary>Counts and reports a visit to the edition's screen.</summary>
public sealed class AddActivityEnterCountCommand(bool isForce) : AbstractCommand
{
    private ActivityModel Activity => this.GetModel<ActivityModel>();

    protected override void HandleModelData() => Activity.EnterActivityCount.Value++;

    protected override void HandleEvent() =>
        this.SendCommand(
            new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.enter, Activity.Edition.Seq, extra3: isForce ? 1 : 0)
        );
}

/// <summary>Opens the current type's help page.</summary>
public sealed class OpenNowStandChildActHelpPanelCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        if (this.GetModel<ActivityModel>().Current.Type == StandActType.JigsawFrag)
            UIHub.OpenPanel(PrefabRes.JIGSAW_HELP_PANEL);
    }
}

/// <summary>Opens the current type's help page, unless it has come by itself before.</summary>
public sealed class ShowActHelpOnceCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        if (activity.HasSeenHelp)
            return;
        activity.IsShowActHelpDic[activity.Current.Type] = true;
        activity.SaveIsShowActHelpDic(activity.IsShowActHelpDic);
        this.SendCommand<OpenNowStandChildActHelpPanelCommand>();
    }
}
