/*
 * Turns SDL's events into input for the stage and into changes of the window's state. Run calls
 * HandleEvents at the start of each turn to empty the queue, while AwaitNextFrame hands an event
 * that wakes it straight to Handle. Handle passes pointer places through ToCanvas and the rest as
 * keys, text, pauses or requests to draw. A close sets quitting, which ends the polling and the
 * loop.
 */
using SDL;
using static SDL.SDL3;

namespace Talvorn.Desktop;

internal sealed unsafe partial class Window
{
    // Escape is the phone's back key and F10 its menu key.
    private static readonly Dictionary<SDL_Keycode, Key> KEYS = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_F10] = Key.Menu,
        [SDL_Keycode.SDLK_MENU] = Key.Menu,
        [SDL_Keycode.SDLK_GRAVE] = Key.BackQuote,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    private void HandleEvents()
    {
        SDL_Event next;
        while (!quitting && SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(SDL_Event e)
    {
        // Stage is null until Run or DrawNow sets it, and events before then are dropped.
        if (Stage is not { } stage)
            return;
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // A 600 × 960 window of density 1 shows a 1080 × 1920 canvas at scale 0.5 with 30
                // pixels of letterbox on the left, so (130, 50) becomes (200, 100). A point on the
                // letterbox falls outside the canvas.
                input.PointerMove(ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button:
                // Mouse events carry no modifiers, so they are asked for, and set first so that
                // PointerDown can see them.
                input.Modifiers = ModifiersOf(SDL_GetModState());
                input.PointerDown(ToCanvas(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button:
                input.PointerUp(ToCanvas(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Modifiers = ModifiersOf(SDL_GetModState());
                input.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Set even for a key that KEYS lacks, so that pressing Shift alone counts.
                input.Modifiers = ModifiersOf(e.key.mod);
                if (KEYS.TryGetValue(e.key.key, out var key))
                    (e.key.down ? (Action<Key>)input.KeyDown : input.KeyUp)(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Text comes apart from the keys, and only while SetTextInput has text input
                // started.
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
            // Minimising sends the phone to the background; losing the focus does not.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                stage.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                stage.SetPaused(false);
                // Run draws only on request, so without this the restored window could keep a
                // stale picture.
                stage.NeedsDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                stage.NeedsDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                // The resize this may cause raises the same event again. It settles because the
                // new size takes at most 0.95 of the room and so needs no further shrinking.
                KeepOnDisplay();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_QUIT:
                // SDL can send both events for one closing; once the first sets quitting,
                // HandleEvents polls no more.
                Close(stage);
                break;
        }
    }

    /// <summary>
    /// Null for other buttons, such as the middle one, which makes the guards in Handle fail and
    /// the event go unused.
    /// </summary>
    private static PointerButton? ButtonOf(SDL_MouseButtonEvent button) => button.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        _ => null,
    };

    /// <summary>
    /// The Command or Windows key counts as Control, so Command+C works as Ctrl+C does. Either
    /// side's key is enough, and other modifiers, such as Alt, are left out.
    /// </summary>
    private static Modifiers ModifiersOf(SDL_Keymod mod) =>
        ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : Modifiers.None)
        | ((mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? Modifiers.Control : Modifiers.None);
}
