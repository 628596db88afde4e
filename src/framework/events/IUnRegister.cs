namespace Kelmar.Framework;

/// <summary>Ends one registration.</summary>
public interface IUnRegister
{
    void UnRegister();
}

/// <summary>Runs its action the first time it is asked to, and never again.</summary>
public sealed class CustomUnRegister(Action onUnRegister) : IUnRegister
{
    private Action? _onUnRegister = onUnRegister;

    public void UnRegister()
    {
        _onUnRegister?.Invoke();
        _onUnRegister = null;
    }
}
