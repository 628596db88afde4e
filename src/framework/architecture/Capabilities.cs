/*
 * Lets a class reach the architecture only as far as its interfaces allow. Each capability
 * interface is an empty marker, and the extension methods below take a marker as their receiver,
 * so declaring one is what makes its operations compile. Each operation asks the receiver for its
 * architecture and forwards the call there; the lookups also pass their result through Registered.
 */
namespace Kelmar.Framework;

/// <summary>Something that may use the world's architecture. What it may do, the interfaces below say.</summary>
public interface IBelongToArchitecture
{
    /// <summary>
    /// A default member can only be called through the interface, which suits the extension methods
    /// because their self has an interface type. It reads Architecture.Current at each call, and a
    /// class may supply its own version to answer with another architecture.
    /// </summary>
    IArchitecture GetArchitecture() => Architecture.Current;
}

public interface ICanGetModel : IBelongToArchitecture;

public interface ICanGetSystem : IBelongToArchitecture;

public interface ICanGetUtility : IBelongToArchitecture;

public interface ICanRegisterEvent : IBelongToArchitecture;

public interface ICanSendCommand : IBelongToArchitecture;

public interface ICanSendEvent : IBelongToArchitecture;

public interface ICanSendQuery : IBelongToArchitecture;

/// <summary>Every capability, for a plain class. A node has them all without declaring anything.</summary>
public interface IArchitectureUser
    : ICanGetModel,
        ICanGetSystem,
        ICanGetUtility,
        ICanRegisterEvent,
        ICanSendCommand,
        ICanSendEvent,
        ICanSendQuery;

/// <summary>The operations that the capabilities grant. Asking for what was never registered is a programming error.</summary>
public static class CapabilityExtensions
{
    public static T GetModel<T>(this ICanGetModel self)
        where T : class, IModel => Registered(self.GetArchitecture().GetModel<T>());

    public static T GetSystem<T>(this ICanGetSystem self)
        where T : class, ISystem => Registered(self.GetArchitecture().GetSystem<T>());

    public static T GetUtility<T>(this ICanGetUtility self)
        where T : class, IUtility => Registered(self.GetArchitecture().GetUtility<T>());

    /// <summary>
    /// Passes no owner, so no node's destruction ends the registration, unlike the version for
    /// nodes. The caller must end it, through the returned handle or UnRegisterEvent.
    /// </summary>
    public static IUnRegister RegisterEvent<T>(this ICanRegisterEvent self, Action<T> handler) =>
        self.GetArchitecture().RegisterEvent(handler);

    public static void UnRegisterEvent<T>(this ICanRegisterEvent self, Action<T> handler) =>
        self.GetArchitecture().UnRegisterEvent(handler);

    public static void SendCommand<T>(this ICanSendCommand self)
        where T : ICommand, new() => self.SendCommand(new T());

    public static void SendCommand(this ICanSendCommand self, ICommand command) =>
        self.GetArchitecture().SendCommand(command);

    public static void SendEvent<T>(this ICanSendEvent self)
        where T : new() => self.GetArchitecture().SendEvent<T>();

    public static void SendEvent<T>(this ICanSendEvent self, T e) => self.GetArchitecture().SendEvent(e);

    public static TResult SendQuery<TResult>(this ICanSendQuery self, IQuery<TResult> query) =>
        self.GetArchitecture().SendQuery(query);

    /// <summary>
    /// Turns a null lookup into an exception that names the type asked for. The lookups for nodes
    /// use it too, so both fail alike.
    /// </summary>
    internal static T Registered<T>(T? instance)
        where T : class => instance ?? throw new InvalidOperationException($"{typeof(T)} is not registered.");
}
