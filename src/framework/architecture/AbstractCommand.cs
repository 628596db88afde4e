namespace Kelmar.Framework;

/// <summary>One change of state.</summary>
public interface ICommand : ICanGetSystem, ICanGetModel, ICanGetUtility, ICanSendEvent, ICanSendCommand, ICanSendQuery
{
    void Execute();
}

/// <summary>A command runs at once, in two steps. Whatever a step sends has finished when the send returns.</summary>
public abstract class AbstractCommand : ICommand
{
    void ICommand.Execute()
    {
        HandleModelData();
        HandleEvent();
    }

    /// <summary>Changes the models and saves them.</summary>
    protected virtual void HandleModelData() { }

    /// <summary>Announces the change: sends events, opens panels.</summary>
    protected virtual void HandleEvent() { }
}
