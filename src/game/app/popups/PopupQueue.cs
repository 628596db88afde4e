namespace Kelmar.Common;

/// <summary>Which popups the hall has shown since the last game. Nothing of it is stored.</summary>
public sealed class PopPanelModel : AbstractModel
{
    public readonly HashSet<string> IsPopData = [];

    /// <summary>False from a game's start to the return from it, and at launch: then nothing pops.</summary>
    public bool StartPop;

    /// <summary>A queued panel is on screen, or about to be.</summary>
    public bool IsPopping;
}

/// <summary>Lets the queue show panels again.</summary>
public sealed class StartPopCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<PopPanelModel>().StartPop = true;
}

/// <summary>Stops the queue, and forgets what it has shown.</summary>
public sealed class ClearAllPanelPopCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var queue = this.GetModel<PopPanelModel>();
        queue.IsPopData.Clear();
        queue.StartPop = false;
    }
}

/// <summary>Marks a popup as shown for this visit to the hall.</summary>
public sealed class SetPanelPopCommand(string panelName) : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (panelName.Length > 0)
            this.GetModel<PopPanelModel>().IsPopData.Add(panelName);
    }
}

/// <summary>Shows the first popup that is due and not yet shown. Each popup asks for the next check when it is done.</summary>
public sealed class CheckPanelPopCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var queue = this.GetModel<PopPanelModel>();
        queue.IsPopping = false;
        if (!queue.StartPop)
            return;
        var due = AppConfig.PopConfigs.FirstOrDefault(popup =>
            !queue.IsPopData.Contains(popup.Key) && this.SendQuery(popup.Query())
        );
        if (due is null)
            return;
        queue.IsPopping = true;
        // Marked first: a command that finds nothing to show asks for the next check from inside this one.
        this.SendCommand(new SetPanelPopCommand(due.Key));
        this.SendCommand(due.Command());
    }
}
