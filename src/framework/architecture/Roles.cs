namespace Kelmar.Framework;

/// <summary>State and its persistence.</summary>
public interface IModel : ICanGetModel, ICanGetUtility, ICanSendEvent
{
    void Init();
}

/// <summary>Long-lived logic that reacts to events. Starts after every model.</summary>
public interface ISystem : ICanGetModel, ICanGetSystem, ICanGetUtility, ICanRegisterEvent, ICanSendEvent
{
    void Init();
}

/// <summary>Server and configuration traffic. Starts before every model, and lives on through its handlers.</summary>
public interface IController : IArchitectureUser
{
    void Init();
}

/// <summary>Stateless rules and services.</summary>
public interface IUtility;

/// <summary>Base of the models. <see cref="OnInit"/> may read only the models registered earlier.</summary>
public abstract class AbstractModel : IModel
{
    void IModel.Init() => OnInit();

    protected virtual void OnInit() { }
}

/// <summary>Base of the systems.</summary>
public abstract class AbstractSystem : ISystem
{
    void ISystem.Init() => OnInit();

    protected virtual void OnInit() { }
}

/// <summary>Base of the controllers.</summary>
public abstract class AbstractController : IController
{
    void IController.Init() => OnInit();

    protected abstract void OnInit();
}
