/*
 * Dispatch reads the frame's wheel and single touch phase, and passes the phase to Begin, Move or
 * End. Begin picks the press and drag handlers under the pointer, and these stay the touch's
 * targets wherever it moves. Move may turn the press into a drag, and End settles what is left.
 * Notices go out through Send, which skips destroyed widgets.
 */
namespace Kelmar.Engine;

/// <summary>Turns the touch into presses, clicks and drags of the widget in front.</summary>
internal sealed class PointerRouter(World world)
{
    private const float DragThreshold = 12;

    private IPressHandler? _pressed;
    private IDragHandler? _draggable;
    private bool _dragging;
    private bool _inside;
    /// <summary>
    /// Where the press began until a drag starts, then the point of the latest drag step.
    /// </summary>
    private Vector2 _last;

    private Vector2 Point => world.Input.ScreenPosition;

    public void Dispatch()
    {
        if (world.Input.Wheel != 0)
            Send(Front<IWheelHandler>(), static wheel => wheel.OnWheel(World.Current.Input.Wheel));
        switch (world.Input.Phase)
        {
            case TouchPhase.Began:
                Begin();
                break;
            case TouchPhase.Moved:
                Move();
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                End(mayClick: world.Input.Phase == TouchPhase.Ended);
                break;
        }
    }

    private static bool Responds(Node? node) => node is null || (node.Interactable && Responds(node.Parent));

    private void Begin()
    {
        (_pressed, _draggable) = (Front<IPressHandler>(), Front<IDragHandler>());
        (_dragging, _inside, _last) = (false, true, Point);
        Send(_pressed, static pressed => pressed.OnPointerDown());
    }

    private void Move()
    {
        if (!_dragging && _draggable is not null && Vector2.Distance(Point, _last) > DragThreshold)
        {
            _dragging = true;
            // The press ends before the drag begins, and clearing it keeps End from sending a
            // second release or a click.
            Send(_pressed, static pressed => pressed.OnPointerUp());
            _pressed = null;
            Send(_draggable, static draggable => draggable.OnDragBegin());
        }
        if (_dragging)
        {
            // The first delta holds the whole way from the press: 15 pixels straight up gives (0,
            // 15).
            var delta = Point - _last;
            _last = Point;
            Send(_draggable, draggable => draggable.OnDrag(delta));
        }
        else if (_inside && _pressed is not null && !IsOver(_pressed))
        {
            // Exit is sent once a press; coming back sends nothing, yet a release there can still
            // click.
            _inside = false;
            Send(_pressed, static pressed => pressed.OnPointerExit());
        }
    }

    private void End(bool mayClick)
    {
        var (pressed, dragged) = (_pressed, _dragging ? _draggable : null);
        (_pressed, _draggable, _dragging) = (null, null, false);
        // Decided before OnPointerUp, which may change the widget; whether it still responds is
        // asked afterwards.
        var clicks = mayClick && pressed is not null && IsOver(pressed);
        Send(pressed, static pressed => pressed.OnPointerUp());
        if (clicks && Responds((Node)pressed!))
            Send(pressed, static pressed => pressed.OnClick());
        Send(dragged, static dragged => dragged.OnDragEnd());
    }

    private bool IsOver(IPressHandler pressed)
    {
        // A button shrinks under the press; a pointer that has not moved off its edge is still on it.
        var front = Front<IPressHandler>();
        if (front == pressed)
            return true;
        var node = (Node)pressed;
        // If the widget still covers the point, another one is in front, so the pointer is not
        // over it.
        return node.ActiveInHierarchy && Point == _last && !node.Covers(node.Bounds, Point);
    }

    private T? Front<T>()
        where T : class =>
        world.Scene.WidgetsAt(Point) is [var hit, ..] && hit.FindUp<T>() is { } handler && Responds(handler as Node)
            ? handler
            : null;

    private void Send<T>(T? handler, Action<T> notice)
        where T : class
    {
        if (handler is Node { Destroyed: false })
            world.Guard(notice, handler);
    }
}
