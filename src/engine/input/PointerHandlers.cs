namespace Kelmar.Engine;

/// <summary>A widget that is pressed. A press goes to the nearest one at or above the widget that was hit.</summary>
public interface IPressHandler
{
    void OnPointerDown();

    /// <summary>Comes once for every press: at its release, or when a drag or the window takes the pointer away.</summary>
    void OnPointerUp();

    /// <summary>The pressed pointer left the widget.</summary>
    void OnPointerExit();

    /// <summary>Released over the widget that it went down on.</summary>
    void OnClick();
}

/// <summary>A widget that is dragged. Once a drag begins, the press inside it is no click.</summary>
public interface IDragHandler
{
    void OnDragBegin();

    /// <param name="delta">Screen pixels since the last call.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

/// <summary>A widget that the wheel scrolls.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
