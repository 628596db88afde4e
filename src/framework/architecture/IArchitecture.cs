namespace Kelmar.Framework;

/// <summary>The one object through which code reaches state and services, changes state and hears of changes.</summary>
public interface IArchitecture
{
    void RegisterSystem<TSystem>(TSystem system)
        where TSystem : class, ISystem;

    void RegisterModel<TModel>(TModel model)
        where TModel : class, IModel;

    void RegisterUtility<TUtility>(TUtility utility)
        where TUtility : class, IUtility;

    /// <summary>Starts the controller at once, before any model. Controllers cannot be looked up.</summary>
    void RegisterController<TController>(TController controller)
        where TController : class, IController;

    TSystem? GetSystem<TSystem>()
        where TSystem : class, ISystem;

    TModel? GetModel<TModel>()
        where TModel : class, IModel;

    TUtility? GetUtility<TUtility>()
        where TUtility : class, IUtility;

    void SendCommand(ICommand command);

    TResult SendQuery<TResult>(IQuery<TResult> query);

    void SendEvent<TEvent>()
        where TEvent : new();

    void SendEvent<TEvent>(TEvent e);

    /// <summary>With an <paramref name="owner"/>, the handler goes when that node is destroyed.</summary>
    IUnRegister RegisterEvent<TEvent>(Action<TEvent> handler, Node? owner = null);

    void UnRegisterEvent<TEvent>(Action<TEvent> handler);
}
