namespace Kelmar.Engine;

/// <summary>A button with two states. The state flips before the handlers run.</summary>
public class Toggle : Button
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        ShowState();
    }

    public override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }

    protected virtual void ShowState() { }
}
