using static Kelmar.Framework.CapabilityExtensions;

namespace Kelmar.Framework;

/// <summary>Every node reaches the architecture, and what it listens to lets go of it when it is destroyed.</summary>
public static class NodeArchitecture
{
    public static T GetModel<T>(this Node _)
        where T : class, IModel => Registered(Architecture.Current.GetModel<T>());

    public static T GetUtility<T>(this Node _)
        where T : class, IUtility => Registered(Architecture.Current.GetUtility<T>());

    public static void SendCommand<T>(this Node _)
        where T : ICommand, new() => Architecture.Current.SendCommand(new T());

    public static void SendCommand(this Node _, ICommand command) => Architecture.Current.SendCommand(command);

    public static TResult SendQuery<TResult>(this Node _, IQuery<TResult> query) =>
        Architecture.Current.SendQuery(query);

    public static void SendEvent<T>(this Node _)
        where T : new() => Architecture.Current.SendEvent<T>();

    public static void SendEvent<T>(this Node _, T e) => Architecture.Current.SendEvent(e);

    public static IUnRegister RegisterEvent<T>(this Node node, Action<T> handler) =>
        Architecture.Current.RegisterEvent(handler, node);

    /// <summary>For a handler that needs nothing from the event.</summary>
    public static IUnRegister RegisterEvent<T>(this Node node, Action handler) => node.RegisterEvent<T>(_ => handler());

    public static void UnRegisterEvent<T>(this Node _, Action<T> handler) =>
        Architecture.Current.UnRegisterEvent(handler);

    /// <summary>Shows the property's value now, and again at each change.</summary>
    public static IUnRegister Watch<T>(this Node node, IReadonlyBindableProperty<T> property, Action<T> show)
    {
        show(property.Value);
        return property.Register(show, node);
    }
}
