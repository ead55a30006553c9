/*
 * Turns SDL's event queue into calls on the app's input and lifecycle. Pump empties the queue and
 * Dispatch picks a handler by event type; types without a case are dropped. Mouse and fingers both
 * end in Feed, which maps window points to the app's screen, while keys, text and the wheel go to
 * the input directly. The held state of the left button and the last mouse point outlive single
 * events, so that a press whose release never arrives can still be cancelled.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>Hands the window's events to the app.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window, Runtime runtime)
{
    private bool _isMouseHeld;
    private Vector2 _mousePoint;

    public void Pump()
    {
        SDL_Event next;
        // Runs until the queue is empty, so that one call takes in everything that has piled up
        // since the last.
        while (SDL_PollEvent(&next))
        {
            Dispatch(next);
        }
    }

    /// <summary>
    /// Goes by the place on the keyboard, so W, A, S and D stay together on any layout. The digits
    /// rely on Key.Digit1 and its followers being consecutive: SDL_SCANCODE_3 lies two past
    /// SDL_SCANCODE_1 and gives Digit1 + 2. Zero needs its own line because SDL numbers it after
    /// nine.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode position) => position switch
    {
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Back,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_0 => Key.Digit0,
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_6 => Key.Digit1 + (position - SDL_SCANCODE_1),
        _ => null,
    };

    /// <summary>
    /// Goes by the layout's letter, not the key's place, so paste follows the V that is printed on
    /// the key. Null lets OnKey fall back to KeyAt.
    /// </summary>
    private static Key? Shortcut(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_V when IsCommand(key.mod) => Key.Paste,
        SDL_Keycode.SDLK_A when IsCommand(key.mod) => Key.SelectAll,
        SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => null,
    };

    // Control with Alt is how some layouts type ordinary letters.
    private static bool IsCommand(SDL_Keymod held) =>
        (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;

    private void Dispatch(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED: runtime.Lifecycle.Quit(); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED: OnFocusLost(); break;
            // Leaving with the button still down changes nothing, so a drag can go on beyond the
            // edge.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE: EndMouseIfLetGo(SDL_GetGlobalMouseState(null, null)); break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED: runtime.Lifecycle.SetFocus(true); break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: runtime.Invalidate(); break;
            case SDL_EVENT_MOUSE_MOTION: OnMouseMotion(e.motion); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: OnMouseButton(e.button); break;
            case SDL_EVENT_MOUSE_WHEEL: runtime.Input.FeedWheel(e.wheel.y); break;
            case SDL_EVENT_FINGER_DOWN: OnFinger(e.tfinger, TouchPhase.Began); break;
            case SDL_EVENT_FINGER_MOTION: OnFinger(e.tfinger, TouchPhase.Moved); break;
            case SDL_EVENT_FINGER_UP: OnFinger(e.tfinger, TouchPhase.Ended); break;
            case SDL_EVENT_FINGER_CANCELED: OnFinger(e.tfinger, TouchPhase.Canceled); break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP: OnKey(e.key); break;
            case SDL_EVENT_TEXT_INPUT: runtime.Input.FeedText(e.text.GetText() ?? ""); break;
            // The event that SdlWindow.Wake pushes also lands here: it has done its work by ending
            // the wait.
            default: break;
        }
    }

    private void OnMouseButton(SDL_MouseButtonEvent button)
    {
        if (button.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            _isMouseHeld = button.down;
            FeedMouse(new Vector2(button.x, button.y), button.down ? TouchPhase.Began : TouchPhase.Ended);
        }
        else if (button.Button == SDLButton.SDL_BUTTON_X1)
        {
            runtime.Input.FeedKey(Key.Back, button.down);
        }
    }

    private void OnMouseMotion(SDL_MouseMotionEvent motion)
    {
        // Comes before the move, so that a lost release is cancelled at the last known point and
        // the move then counts as one with no button held.
        EndMouseIfLetGo(motion.state);
        FeedMouse(new Vector2(motion.x, motion.y), TouchPhase.Moved);
    }

    private void OnFocusLost()
    {
        // A focus event carries no button state, so SDL is asked for it.
        EndMouseIfLetGo(SDL_GetGlobalMouseState(null, null));
        runtime.Lifecycle.SetFocus(false);
    }

    // A button let go outside the window, where the window no longer hears it, sends no release. The press then ends unclicked,
    // so that the next click is a press of its own.
    private void EndMouseIfLetGo(SDL_MouseButtonFlags buttons)
    {
        if (_isMouseHeld && (buttons & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
        {
            // Cleared so that the press is cancelled once, not again with every later move.
            _isMouseHeld = false;
            FeedMouse(_mousePoint, TouchPhase.Canceled);
        }
    }

    private void FeedMouse(Vector2 windowPoint, TouchPhase phase)
    {
        _mousePoint = windowPoint;
        Feed(Touch.MouseId, windowPoint, phase);
    }

    // A touch pad reports fingers too, but those are not on the screen.
    private void OnFinger(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // SDL gives finger positions as shares of the window, so they are scaled to the units
            // of mouse points: (0.5, 0.25) in a window of 400 by 800 becomes (200, 200).
            Feed((long)finger.fingerID, new Vector2(finger.x, finger.y) * window.Size, phase);
        }
    }

    private void OnKey(SDL_KeyboardEvent key)
    {
        if (key.down && Shortcut(key) is { } shortcut)
        {
            // Pressed and released in one go, because the real release may come after Control is
            // let go and would then no longer be recognised as the shortcut.
            runtime.Input.FeedKey(shortcut, isDown: true, key.repeat);
            runtime.Input.FeedKey(shortcut, isDown: false);
        }
        else if (KeyAt(key.scancode) is { } plain)
        {
            runtime.Input.FeedKey(plain, key.down, key.repeat);
        }
    }

    /// <summary>
    /// The fit is worked out afresh for each touch, so a resized window needs no notice here.
    /// </summary>
    private void Feed(long fingerId, Vector2 windowPoint, TouchPhase phase) =>
        runtime.Input.FeedTouch(fingerId, Viewport.Fit(runtime.Host.Screen.Size, window.Size).ToScreen(windowPoint), phase);
}
