namespace Kelmar.Framework;

/// <summary>A question about the state. It may read and ask further questions, but changes nothing.</summary>
public interface IQuery<out TResult> : ICanGetModel, ICanGetSystem, ICanGetUtility, ICanSendQuery
{
    TResult Do();
}

/// <summary>Base of the queries. Nothing is cached between two sends.</summary>
public abstract class AbstractQuery<T> : IQuery<T>
{
    T IQuery<T>.Do() => OnDo();

    protected abstract T OnDo();
}
