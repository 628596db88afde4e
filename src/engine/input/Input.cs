namespace Kelmar.Engine;

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>This frame's input. The left button is the one touch, and it has one phase a frame.</summary>
public sealed class Input
{
    private InputEvent? _key;

    public TouchPhase Phase { get; private set; }

    /// <summary>Design pixels from the centre of the screen, y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The same point in the table's units.</summary>
    public Vector2 TablePosition => ScreenPosition / Design.PixelsPerUnit;

    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public float Wheel { get; private set; }

    /// <summary>The key went down in this frame.</summary>
    public bool KeyPressed(Key key) => _key == new InputEvent(InputKind.KeyDown, Key: key);

    /// <summary>The key came up in this frame.</summary>
    public bool KeyReleased(Key key) => _key == new InputEvent(InputKind.KeyUp, Key: key);

    internal void Take(InputQueue queue)
    {
        Phase = IsDown ? TouchPhase.Stationary : TouchPhase.None;
        Wheel = 0;
        _key = null;
        while (queue.Events.TryPeek(out var next) && Accept(next))
            queue.Events.Dequeue();
    }

    /// <summary>Answers false for an event that has to wait for the next frame.</summary>
    private bool Accept(InputEvent next)
    {
        var isQuiet = Phase is TouchPhase.None or TouchPhase.Stationary && _key is null;
        switch (next.Kind)
        {
            case InputKind.Move when isQuiet || Phase == TouchPhase.Moved:
                MoveTo(next.Point);
                return true;
            case InputKind.Wheel when isQuiet:
                Wheel += next.Notches;
                if (!IsDown)
                    MoveTo(next.Point);
                return true;
            case InputKind.KeyDown or InputKind.KeyUp when isQuiet:
                _key = next;
                return true;
            case InputKind.Press when isQuiet:
                // A second press means that the release was lost: that touch ends first.
                if (IsDown)
                    Phase = TouchPhase.Cancelled;
                else
                    (Phase, ScreenPosition) = (TouchPhase.Began, next.Point);
                return Phase == TouchPhase.Began;
            case InputKind.Release when isQuiet:
                MoveTo(next.Point);
                if (Phase == TouchPhase.Stationary)
                    Phase = TouchPhase.Ended;
                return Phase != TouchPhase.Moved;
            case InputKind.Cancel when isQuiet:
                if (IsDown)
                    Phase = TouchPhase.Cancelled;
                return true;
            default:
                return false;
        }
    }

    private void MoveTo(Vector2 point)
    {
        if (IsDown && point != ScreenPosition)
            Phase = TouchPhase.Moved;
        ScreenPosition = point;
    }
}
