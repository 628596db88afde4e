namespace Kelmar.Engine;

public enum Key
{
    Escape,
    Z,
}

/// <summary>What the host has seen and the world has not yet taken. Points are design pixels from the top left.</summary>
public sealed class InputQueue
{
    /// <summary>While it is not empty the host must step again without sleeping.</summary>
    public bool IsEmpty => Events.Count == 0;

    internal Queue<InputEvent> Events { get; } = new();

    public void Press(float x, float y) => Events.Enqueue(new(InputKind.Press, Design.FromTopLeft(x, y)));

    public void Move(float x, float y) => Events.Enqueue(new(InputKind.Move, Design.FromTopLeft(x, y)));

    public void Release(float x, float y) => Events.Enqueue(new(InputKind.Release, Design.FromTopLeft(x, y)));

    /// <summary>The window lost the pointer.</summary>
    public void Cancel() => Events.Enqueue(new(InputKind.Cancel));

    /// <param name="notches">Positive away from the player, which scrolls towards the top.</param>
    public void Wheel(float x, float y, float notches) =>
        Events.Enqueue(new(InputKind.Wheel, Design.FromTopLeft(x, y), notches));

    public void KeyDown(Key key) => Events.Enqueue(new(InputKind.KeyDown, Key: key));

    public void KeyUp(Key key) => Events.Enqueue(new(InputKind.KeyUp, Key: key));
}

internal enum InputKind
{
    Press,
    Move,
    Release,
    Cancel,
    Wheel,
    KeyDown,
    KeyUp,
}

internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Point = default,
    float Notches = 0,
    Key Key = default
);
