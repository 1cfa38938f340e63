/*
 * Carries SDL's event queue into the engine once a frame, when DesktopWindow.Run calls Pump. Pump
 * first brings SDL's text entry in line with what the engine's keyboard wants, then hands each
 * waiting event to Handle, which translates it and passes it to InputFeed or App. Positions are
 * converted both ways between SDL's window units, with y running down from the top, and the
 * engine's pixels, with y running up from the bottom. Only the minimised state is kept here for
 * others to read: the window's loop shows no pictures while it is set.
 */
using SDL;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>Turns a window's events into the engine's input and life-cycle calls.</summary>
internal sealed unsafe class WindowEvents(SDL_Window* window)
{
    /// <summary>
    /// What SDL was last told, so that text entry is started or stopped only when the engine's wish
    /// changes.
    /// </summary>
    private bool takesText;
    /// <summary>
    /// Set by a close request and read when the quit event follows; it only chooses the reason
    /// given to App.Quit.
    /// </summary>
    private bool closeAsked;

    public bool IsMinimized { get; private set; }

    public void Pump()
    {
        // Before the events are polled, so that text entry which the last frame asked for is
        // already on when they are read.
        FollowTextEntry();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Letters, digits and function keys are mapped by their distance from the first of the run:
    /// SDLK_C is 2 past SDLK_A and becomes Key.A + 2. This needs Key to list each run without gaps
    /// and in the same order. A code with no counterpart gives Key.None, which Handle ignores.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
            >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LEFT => Key.LeftArrow,
            SDL_Keycode.SDLK_RIGHT => Key.RightArrow,
            SDL_Keycode.SDLK_UP => Key.UpArrow,
            SDL_Keycode.SDLK_DOWN => Key.DownArrow,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_LGUI => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL or SDL_Keycode.SDLK_RGUI => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            _ => Key.None,
        };

    /// <summary>
    /// Null for other buttons, such as the side ones, fails the guard in Handle, so their events
    /// neither press anything nor move the pointer.
    /// </summary>
    private static MouseButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    private void Handle(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeAsked = true;
                break;
            // Closing the only window asks to quit too; without that, the desktop asked, or a signal came.
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit(closeAsked ? "the window was closed" : "the desktop asked the program to quit");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.NotifyFocus(input.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimized = true;
                break;
            // Maximising counts as well, since a minimised window can come back maximised.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimized = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(input.motion.x, input.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ToButton(input.button.Button) is { } button:
                MovePointer(input.button.x, input.button.y);
                // The pointer has been moved to the event's own position first, so a click counts
                // where it happened and not where the last motion ended.
                InputFeed.SetButton(button, input.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when ToKey(input.key.key) is not Key.None and var key:
                InputFeed.SetKey(key, input.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The committed text replaces the composition, so the unfinished text is cleared
                // before the final text is typed.
                InputFeed.SetComposition("");
                InputFeed.TypeText(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.SetComposition(input.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Scales window units to pixels, then flips y. At a density of 2 and a screen 1200 pixels
    /// high, (100, 50) becomes (200, 1100).
    /// </summary>
    private void MovePointer(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window);
        InputFeed.MovePointer(new Vector2(x * density, Screen.Height - y * density));
    }

    private void FollowTextEntry()
    {
        if (takesText != Keyboard.WantsText)
        {
            takesText = Keyboard.WantsText;
            if (takesText)
                SDL_StartTextInput(window);
            else
                SDL_StopTextInput(window);
        }
        if (!takesText)
            return;
        // The reverse of MovePointer: y is flipped while still in pixels, then both are divided by
        // the density. With the same density and height, a cursor at (200, 1100) gives (100, 50).
        var caret =
            new Vector2(Keyboard.CompositionCursor.X, Screen.Height - Keyboard.CompositionCursor.Y)
            / SDL_GetWindowPixelDensity(window);
        var area = new SDL_Rect
        {
            x = (int)caret.X,
            y = (int)caret.Y,
            w = 1,
            h = 1,
        };
        // Repeated in each frame that takes text, as the caret moves while typing and the input
        // method places its candidate list by this area.
        SDL_SetTextInputArea(window, &area, 0);
    }
}
