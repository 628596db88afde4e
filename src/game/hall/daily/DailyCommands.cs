namespace Kelmar.Common;

/// <summary>The challenge of a date has been won. A date counts once.</summary>
public sealed class DailyCompleteCommand : AbstractCommand
{
    public DateTime Time;

    protected override void HandleModelData() => this.GetModel<HallModel>().MarkChallengeWon(Time);
}

/// <summary>Parks a won challenge for the popup queue, or forgets it.</summary>
public sealed class SaveChallengePanelCommand : AbstractCommand
{
    public DailyPanelData? data;
    public bool IsClear;

    protected override void HandleModelData() => this.GetModel<HallModel>().ChallengeData = IsClear ? null : data;
}

/// <summary>Opens the calendar to choose a date.</summary>
public sealed class OpenChallengePanelCommand : AbstractCommand
{
    protected override void HandleEvent() =>
        DailyPanel.Open(new DailyPanelData { PassCount = this.GetModel<HallModel>().DailyPassTimes });
}

/// <summary>Opens the calendar to crown the date that was just won.</summary>
public sealed class PopChallengePanelCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        if (this.GetModel<HallModel>().ChallengeData is { } data)
            DailyPanel.Open(data);
    }
}

/// <summary>Records whether the calendar has been seen in this visit to the hall, which puts out the red dot.</summary>
public sealed class UpdateChallengePanelRedDotCommand : AbstractCommand
{
    public bool Enter = true;

    protected override void HandleModelData() => this.GetModel<HallModel>().EnterChallenge = Enter;

    protected override void HandleEvent() => this.SendEvent<UpdateChallengeRedPointEvent>();
}
