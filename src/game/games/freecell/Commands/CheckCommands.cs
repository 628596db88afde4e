namespace Kelmar.FreeCell;

/// <summary>Sends its event when the position calls for it. A deal that has been discarded sets off nothing.</summary>
public abstract class FreeCellCheck<TEvent>(Func<Piles, bool> holds) : FreeCellCommand
    where TEvent : new()
{
    /// <summary>After the send: whether the event was sent.</summary>
    public bool Holds { get; private set; }

    protected override void HandleEvent()
    {
        Holds = Model.HasDeal && holds(Piles);
        if (Holds)
            this.SendEvent(new TEvent());
    }
}

/// <summary>Offers the automatic finish. The offer is never withdrawn.</summary>
public sealed class FreeCellCheckCanAutoCollect()
    : FreeCellCheck<ShowAutoCollectEvent>(FreeCellRuleUtility.CanAutoCollect);

/// <summary>Announces the win, which discards the deal.</summary>
public sealed class FreeCellCheckVictory() : FreeCellCheck<GameVictoryEvent>(FreeCellRuleUtility.IsGameVictory);

/// <summary>Announces a dead end.</summary>
public sealed class FreeCellCheckLose() : FreeCellCheck<OpenNoSolutionPanelEvent>(FreeCellRuleUtility.IsGameLose);
