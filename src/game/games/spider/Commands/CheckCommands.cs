namespace Kelmar.Spider;

/// <summary>A dead-end check found a useful move.</summary>
public sealed record SpiderUpdateNoSolutionEvent;

/// <summary>Announces the win once all eight suits are complete; their cards move for that many seconds more.</summary>
public sealed class CheckIsVictoryCommand(float showResultDelay) : SpiderCommand
{
    protected override void HandleEvent()
    {
        if (SpiderRuleUtility.IsGameVictory(Piles))
            this.SendEvent(new GameVictoryEvent { delay = showResultDelay });
    }
}

/// <summary>Looks for a dead end.</summary>
public sealed class CheckIsLoseCommand : SpiderCommand
{
    protected override void HandleEvent()
    {
        if (SpiderRuleUtility.IsGameLose(Piles))
            this.SendEvent<OpenNoSolutionPanelEvent>();
        else
            this.SendEvent<SpiderUpdateNoSolutionEvent>();
    }
}

/// <summary>Offers the automatic finish when it is possible. The offer is never withdrawn.</summary>
public sealed class CheckCanAutoCollect : SpiderCommand
{
    protected override void HandleEvent()
    {
        if (SpiderRuleUtility.CanAutoCollect(Piles))
            this.SendEvent<ShowAutoCollectEvent>();
    }
}
