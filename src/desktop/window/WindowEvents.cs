/*
 * Drains SDL's event queue on each Take and sorts what it finds: left button, wheel and keys go
 * into Input, points turned into design pixels first, while pausing and redrawing go straight to
 * the world and quitting to the host. Handle's answer tells Take whether to stop waiting. A press
 * that was passed on sets _isPressed, and without it moves and releases are dropped.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Turns what happens to the window into the world's input.</summary>
internal sealed class WindowEvents(World world, IHost host, GameWindow window)
{
    // Under an X11 window manager that grabs clicks, an instant one (a touchpad's tap) arrives twice.
    private const ulong EchoNanoseconds = 20_000_000;

    private bool _isPressed;
    private ulong _lastPressTime;

    public InputQueue Input { get; } = new();

    /// <summary>Takes every waiting event, first waiting at most this long for one that matters to the game.</summary>
    public unsafe void Take(double waitSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        SDL_Event next;
        // An event that matters sets the wait to zero, yet the loop runs on until the queue is
        // empty. One that does not leaves the deadline as it was: 0.2 s into a wait of 0.5 s, 300
        // ms remain.
        while (SDL_WaitEventTimeout(&next, MillisecondsLeft()))
            if (Handle(next))
                waitSeconds = 0;

        // Rounded up, so that 0.4 ms left sleeps for 1 ms instead of ending early; never negative,
        // as SDL takes -1 for waiting without end.
        int MillisecondsLeft() =>
            (int)Math.Max(0, Math.Ceiling(waitSeconds * 1000 - Stopwatch.GetElapsedTime(start).TotalMilliseconds));
    }

    private bool Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                OnLeftButton(e.button);
                break;
            // Without a press, a move falls to the default case and does not end the wait.
            case SDL_EVENT_MOUSE_MOTION when _isPressed:
                var point = window.ToDesign(e.motion.x, e.motion.y);
                Input.Move(point.X, point.Y);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                point = window.ToDesign(e.wheel.mouse_x, e.wheel.mouse_y);
                Input.Wheel(point.X, point.Y, e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key:
                Input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                Input.KeyUp(key);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release that may still come is then ignored, as the press is already
                // cancelled.
                _isPressed = false;
                Input.Cancel();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                world.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                world.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                world.Invalidate();
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED
            or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED
            or SDL_EVENT_DISPLAY_ADDED
            or SDL_EVENT_DISPLAY_REMOVED:
                window.DisplayChanged();
                return false;
            case SDL_EVENT_QUIT:
                host.Quit();
                break;
            default:
                // A user event does nothing but end the wait.
                return e.Type == SDL_EVENT_USER;
        }
        return true;
    }

    private void OnLeftButton(in SDL_MouseButtonEvent button)
    {
        var point = window.ToDesign(button.x, button.y);
        // Measured from the last press let through: a second one 5 ms later is dropped, and its
        // release too if the first has been released.
        if (button.down && button.timestamp - _lastPressTime > EchoNanoseconds)
        {
            (_isPressed, _lastPressTime) = (true, button.timestamp);
            Input.Press(point.X, point.Y);
        }
        else if (!button.down && _isPressed)
        {
            _isPressed = false;
            Input.Release(point.X, point.Y);
        }
    }

    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_Z => Key.Z,
            _ => null,
        };
}
