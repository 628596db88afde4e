namespace Kelmar.Engine;

/// <summary>A widget that answers a click on its rectangle. It draws nothing: its children are its look.</summary>
public class Button : Widget, IPressHandler
{
    public Button(Action? onClick = null)
    {
        TakesInput = true;
        Clicked += onClick;
    }

    public event Action? Clicked;

    public virtual void OnPointerDown() { }

    public virtual void OnPointerUp() { }

    public virtual void OnPointerExit() { }

    public virtual void OnClick() => Clicked?.Invoke();
}
