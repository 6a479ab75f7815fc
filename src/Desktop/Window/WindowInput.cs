/*
 * Drains SDL's event queue on each Poll and turns the events into calls on InputFeed and App;
 * types without a case are dropped. Before that, it compares Input.TextEntryArea with the area it
 * saw last, and starts or stops SDL's text input when they differ. SDL measures in window units
 * from the top and the engine in pixels from the bottom, so positions are converted both ways
 * through Density and Display.Height.
 */
using SDL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>Passes a window's events on to the engine, and keeps text entry on while a field has the focus.</summary>
sealed unsafe class WindowInput(GlWindow window)
{
    /// <summary>
    /// A key missing here sends no KeyDown or KeyUp; typed characters arrive separately, as text
    /// events. Left and right keys share one engine key, and the GUI keys count as Control.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RCTRL] = Key.Control,
        [SDL_Keycode.SDLK_LGUI] = Key.Control,
        [SDL_Keycode.SDLK_RGUI] = Key.Control,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
        [SDL_Keycode.SDLK_F1] = Key.F1,
        [SDL_Keycode.SDLK_F2] = Key.F2,
        [SDL_Keycode.SDLK_F3] = Key.F3,
        [SDL_Keycode.SDLK_F4] = Key.F4,
        [SDL_Keycode.SDLK_F9] = Key.F9,
    };

    /// <summary>
    /// The area last passed to SDL, in the engine's pixels; null while text entry is off.
    /// </summary>
    Rect? entryArea;

    float Density => SDL_GetWindowPixelDensity(window.Handle);

    public void Poll()
    {
        FollowTextFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Pass(next);
        }
    }

    // A held Escape must not close one screen after another.
    static void PassKey(in SDL_KeyboardEvent change)
    {
        // The repeat test covers both Escape and Enter, as the pattern binds tighter than the &&.
        // Other keys pass on their repeats, so a held Backspace sends KeyDown again and again.
        if (!Keys.TryGetValue(change.key, out var key) || (change.repeat && key is Key.Escape or Key.Enter))
        {
            return;
        }

        if (change.down)
        {
            InputFeed.KeyDown(key);
        }
        else
        {
            InputFeed.KeyUp(key);
        }
    }

    void Pass(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The press carries its own position, so the pointer goes there first; otherwise
                // the press would count where the last motion left it.
                MoveTo(next.button.x, next.button.y);
                InputFeed.Press(Seconds(next.button.timestamp));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.Release(Seconds(next.button.timestamp));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PassKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    // An event's time, in nanoseconds since the window's library started, as seconds: how long a press lasted is told by when its events
    // happened, not by the frames that read them, which a busy machine may draw a second apart.
    static double Seconds(ulong nanoseconds) => nanoseconds / 1e9;

    /// <summary>
    /// At density 2 on a display 1440 pixels high, the window point (100, 50) becomes (200, 1340).
    /// </summary>
    void MoveTo(float x, float y) => InputFeed.Move(new Vector2(x * Density, Display.Height - y * Density));

    void FollowTextFocus()
    {
        // A field that moves or changes size also differs here, so its new area is sent to SDL.
        if (entryArea == Input.TextEntryArea)
        {
            return;
        }

        entryArea = Input.TextEntryArea;
        if (entryArea is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            InputFeed.Compose("");
            return;
        }

        // The reverse of MoveTo: SDL wants the box's upper corner, so the top edge is flipped
        // before everything is scaled down. At density 2 and height 1440, a top of 1340 gives y =
        // 50.
        var box = new Vector4(area.X, Display.Height - area.Top, area.Width, area.Height) / Density;
        var candidatesBeside = new SDL_Rect { x = (int)box.X, y = (int)box.Y, w = (int)box.Z, h = (int)box.W };
        SDL_SetTextInputArea(window.Handle, &candidatesBeside, 0);
        SDL_StartTextInput(window.Handle);
    }
}
