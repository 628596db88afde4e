namespace Kelmar.Framework;

/// <summary>Finds the architecture of the running world, for code that does not know its concrete type.</summary>
public static class Architecture
{
    public static IArchitecture Current =>
        World.Current.Get<Slot>().Architecture
        ?? throw new InvalidOperationException("No architecture has been started in this world.");

    internal sealed class Slot
    {
        public IArchitecture? Architecture;
    }
}

/// <summary>Holds models, systems and utilities by exact type, runs commands and queries, and owns the event bus.</summary>
public abstract class Architecture<T> : IArchitecture
    where T : Architecture<T>, new()
{
    private readonly List<ISystem> _waitingSystems = [];
    private readonly List<IModel> _waitingModels = [];
    private readonly IOCContainer _container = new();
    private readonly TypeEventSystem _events = new();
    private bool _inited;

    /// <summary>The world's architecture, made and initialised on first use.</summary>
    public static IArchitecture Interface
    {
        get
        {
            var slot = World.Current.Get<Architecture.Slot>();
            if (slot.Architecture is null)
            {
                // Stored first, so that code run by the initialisation finds this same object.
                var architecture = new T();
                slot.Architecture = architecture;
                architecture.InitAll();
            }
            return slot.Architecture;
        }
    }

    /// <summary>Runs once, after <see cref="Init"/> and before any model starts: the moment to replace a registration.</summary>
    public static Action<T>? OnRegisterPatch
    {
        get => World.Current.Find<Action<T>>();
        set => World.Current.Set(value ?? (_ => { }));
    }

    public int HandlerCount => _events.HandlerCount;

    /// <summary>Registers everything. Models start afterwards in this order, and systems after all models.</summary>
    protected abstract void Init();

    private void InitAll()
    {
        Init();
        OnRegisterPatch?.Invoke((T)this);
        _waitingModels.ForEach(model => model.Init());
        _waitingModels.Clear();
        _waitingSystems.ForEach(system => system.Init());
        _waitingSystems.Clear();
        _inited = true;
    }

    public void RegisterSystem<TSystem>(TSystem system)
        where TSystem : class, ISystem
    {
        _container.Register(system);
        if (_inited)
            system.Init();
        else
            _waitingSystems.Add(system);
    }

    public void RegisterModel<TModel>(TModel model)
        where TModel : class, IModel
    {
        _container.Register(model);
        if (_inited)
            model.Init();
        else
            _waitingModels.Add(model);
    }

    public void RegisterUtility<TUtility>(TUtility utility)
        where TUtility : class, IUtility => _container.Register(utility);

    public void RegisterController<TController>(TController controller)
        where TController : class, IController => controller.Init();

    public TSystem? GetSystem<TSystem>()
        where TSystem : class, ISystem => _container.Get<TSystem>();

    public TModel? GetModel<TModel>()
        where TModel : class, IModel => _container.Get<TModel>();

    public TUtility? GetUtility<TUtility>()
        where TUtility : class, IUtility => _container.Get<TUtility>();

    public void SendCommand(ICommand command) => command.Execute();

    public TResult SendQuery<TResult>(IQuery<TResult> query) => query.Do();

    public void SendEvent<TEvent>()
        where TEvent : new() => _events.Send<TEvent>();

    public void SendEvent<TEvent>(TEvent e) => _events.Send(e);

    public IUnRegister RegisterEvent<TEvent>(Action<TEvent> handler, Node? owner = null) =>
        _events.Register(handler, owner);

    public void UnRegisterEvent<TEvent>(Action<TEvent> handler) => _events.UnRegister(handler);
}
