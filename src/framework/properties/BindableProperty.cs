namespace Kelmar.Framework;

/// <summary>A value that can be watched.</summary>
public interface IReadonlyBindableProperty<out T>
{
    T Value { get; }

    /// <summary>With an <paramref name="owner"/>, the handler goes when that node is destroyed.</summary>
    IUnRegister Register(Action<T> onValueChanged, Node? owner = null);
}

/// <summary>A watched value that can be written, with or without telling its watchers.</summary>
public interface IBindableProperty<T> : IReadonlyBindableProperty<T>
{
    new T Value { get; set; }

    void SetValueWithoutEvent(T newValue);
}

/// <summary>A value in memory that tells its watchers at once, and only when it really changes.</summary>
public sealed class BindableProperty<T>(T defaultValue = default!) : IBindableProperty<T>
{
    private readonly EasyEvent<T> _changed = new();
    private T _current = defaultValue;

    public T Value
    {
        get => _current;
        set
        {
            if (EqualityComparer<T>.Default.Equals(value, _current))
                return;
            _current = value;
            _changed.Trigger(value);
        }
    }

    public void SetValueWithoutEvent(T newValue) => _current = newValue;

    public IUnRegister Register(Action<T> onValueChanged, Node? owner = null) =>
        _changed.Register(onValueChanged, owner);

    public IUnRegister RegisterWithInitValue(Action<T> onValueChanged)
    {
        onValueChanged(_current);
        return Register(onValueChanged);
    }

    public void UnRegister(Action<T> onValueChanged) => _changed.UnRegister(onValueChanged);

    public static implicit operator T(BindableProperty<T> property) => property.Value;

    public override string ToString() => $"{_current}";
}
