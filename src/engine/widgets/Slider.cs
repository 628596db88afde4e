/*
 * Presses and drags both reread the pointer's position, ignoring the drag's delta, and assign
 * Value, whose setter limits it, then runs ShowValue before Changed.
 */
namespace Kelmar.Engine;

/// <summary>A value from 0 to 1 along the widget's width. It follows the pointer once it takes input.</summary>
public class Slider : Widget, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            // Math.Clamp passes NaN through, as from 0 / 0 at zero width, so NaN becomes 0 first.
            if (!Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)))
                return;
            ShowValue();
            Changed?.Invoke(field);
        }
    }

    void IPressHandler.OnPointerDown() => FollowPointer();

    void IPressHandler.OnPointerUp() { }

    void IPressHandler.OnPointerExit() { }

    void IPressHandler.OnClick() { }

    void IDragHandler.OnDragBegin() { }

    void IDragHandler.OnDrag(Vector2 delta) => FollowPointer();

    void IDragHandler.OnDragEnd() { }

    protected virtual void ShowValue() { }

    /// <summary>
    /// With Bounds.Left at -100 and a width of 200, a local X of 50 gives 0.75.
    /// </summary>
    private void FollowPointer() => Value = (ScreenToLocal(World.Input.ScreenPosition).X - Bounds.Left) / Width;
}
