/*
 * Drains SDL's event queue once per turn of the game loop, before the engine advances, so each
 * step sees the input that came before it. Every event goes through one switch, which turns SDL's
 * keys, buttons, fingers and positions into the engine's own and passes them to the runtime's
 * input, the runtime itself or the window. An event that matches no case, or whose guard fails, is
 * dropped. Nothing is queued here: the engine is called while the event is being handled.
 */
namespace Burrowbound.Desktop;

/// <summary>Hands the window's events to the engine.</summary>
internal sealed unsafe class EventPump(Runtime runtime, GameWindow window)
{
    // The window's close button asks the game, which may want to ask the player; the system ending the game does not.
    private readonly bool _closeIsOurs = SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

    private InputSystem Input => runtime.Input;

    /// <summary>
    /// Only the first event is waited for; the rest are polled until the queue is empty. With 0 an
    /// empty queue returns at once, while a minimised window's 500 lets the thread sleep until an
    /// event or half a second has passed.
    /// </summary>
    public void Pump(int waitMilliseconds)
    {
        SDL_Event next;
        for (bool any = SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Null makes the guard in Handle fail, so other keys do nothing here; typed letters come as
    /// text input instead.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        _ => null,
    };

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Clearing the top bit keeps the id from being negative: 0x8000000000000005 becomes 5.
    /// </summary>
    private static long TouchOf(SDL_TouchFingerEvent finger) => (long)finger.fingerID & long.MaxValue;

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.RequestQuit(mayAsk: false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // If SDL refused the hint, closing the last window also sends a quit event, which
                // does not ask, so this does not ask either.
                runtime.RequestQuit(mayAsk: _closeIsOurs);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                // A restored window need not have the focus, so the window is asked.
                runtime.SetBackground(!window.HasFocus);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.Reported(e.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.Mouse.Leave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Mouse.Move(PointOf(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button.Button) is { } button:
                // Moved first, so that the press lands where the button went down even if no
                // motion event came before it.
                Input.Mouse.Move(PointOf(e.button.x, e.button.y));
                Input.Mouse.Press(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                Input.Mouse.Release(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Mouse.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(e.tfinger):
                Input.Press(TouchOf(e.tfinger), PointOf(e.tfinger));
                break;
            // Motion and release are not filtered by device as the press is, so they can carry the
            // id of a finger that was never pressed.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Input.Move(TouchOf(e.tfinger), PointOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Input.Release(TouchOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                // A held key repeats its down event, so the same key can be set down several times
                // before it is released.
                Input.SetKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    // A laptop's touchpad reports fingers too, but it already drives the mouse.
    private static bool IsOnScreen(SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private Vector2 PointOf(float x, float y) => runtime.Screen.FromPixel(window.InPicture(new(x, y)));

    /// <summary>
    /// SDL gives fingers as fractions of the window with y growing downwards, so y is turned over:
    /// (0.25, 0.1), near the top, becomes (0.25, 0.9).
    /// </summary>
    private Vector2 PointOf(SDL_TouchFingerEvent finger) => runtime.Screen.Bounds.At(new(finger.x, 1 - finger.y));
}
