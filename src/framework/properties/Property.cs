namespace Kelmar.Framework;

/// <summary>A watched value whose first write always counts as a change, so that a persisted one gets stored.</summary>
public class Property<T>(T initValue = default!) : IReadonlyBindableProperty<T>
{
    private readonly EasyEvent<T> _changed = new();
    private bool _wasSet;

    protected T Stored { get; set; } = initValue;

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    protected virtual T GetValue() => Stored;

    protected virtual void SetValue(T value)
    {
        if (!IsValueChanged(value))
            return;
        Stored = value;
        _changed.Trigger(value);
        _wasSet = true;
    }

    protected bool IsValueChanged(T value) => !_wasSet || value is null || !value.Equals(Stored);

    public IUnRegister Bind(Action<T> onValueChanged) => _changed.Register(onValueChanged);

    public IUnRegister BindWithInitialValue(Action<T> onValueChanged)
    {
        onValueChanged(Value);
        return Bind(onValueChanged);
    }

    /// <summary>Drops every handler, including the one that saves a persisted property.</summary>
    public void UnBindAll() => _changed.Clear();

    IUnRegister IReadonlyBindableProperty<T>.Register(Action<T> onValueChanged, Node? owner) =>
        _changed.Register(onValueChanged, owner);
}

/// <summary>A property that reads and writes its value through two functions.</summary>
public sealed class CustomProperty<T>(Func<T> valueGetter, Action<T>? valueSetter = null) : Property<T>
{
    protected override T GetValue() => Stored = valueGetter();

    protected override void SetValue(T value)
    {
        if (!IsValueChanged(value))
            return;
        base.SetValue(value);
        valueSetter?.Invoke(value);
    }
}
