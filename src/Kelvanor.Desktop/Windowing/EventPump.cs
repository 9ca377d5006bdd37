/*
 * Drains SDL's event queue in Pump and turns events into calls on the InputQueue, with mouse and
 * finger positions mapped through the window's View. State also flows the other way: before
 * reading events, Pump compares the text area the queue asks for with the last one handled, and
 * starts or stops SDL's text input to match. A request to quit only sets WasClosed, which the
 * caller has to read.
 */
using SDL;
using static SDL.SDL3;

namespace Kelvanor.Desktop.Windowing;

/// <summary>Passes the window's events on to the game's input queue.</summary>
internal sealed unsafe class EventPump(GlWindow window, InputQueue input)
{
    /// <summary>
    /// The area last handed to SDL, or null while text input is off; kept so that SDL is called
    /// only on a change.
    /// </summary>
    private Rect? typingArea;

    public bool WasClosed { get; private set; }

    public void Pump()
    {
        var view = window.View;
        FollowTextField(view);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Pass(next, view);
    }

    private static Key KeyOf(SDL_KeyboardEvent stroke) => stroke.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_I => Key.I,
        _ => Key.Other,
    };

    private static bool IsPaste(SDL_KeyboardEvent stroke) =>
        stroke.key == SDL_Keycode.SDLK_V && (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private void Pass(SDL_Event e, View view)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                WasClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(view.ToScreenPoint(new(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PassButton(e.button, view);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            // Fingers come as fractions of the window, not in its coordinates. GlWindow turns off
            // the mouse events SDL makes from touch, so a tap does not arrive twice.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.PressFinger((long)e.tfinger.fingerID, view.FractionToScreenPoint(new(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.MoveFinger((long)e.tfinger.fingerID, view.FractionToScreenPoint(new(e.tfinger.x, e.tfinger.y)));
                break;
            // A cancelled touch ends like a lifted one, or the queue would not hear that the
            // finger is gone.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.ReleaseFinger((long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                input.PressKey(KeyOf(e.key), e.key.repeat);
                // The V stroke has already gone in as Key.Other; the clipboard's text follows as
                // if typed.
                if (IsPaste(e.key))
                    input.Type(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                input.ReleaseKey();
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    private void PassButton(SDL_MouseButtonEvent button, View view)
    {
        // Comes first so that the press or release happens at the button event's own position,
        // even without a motion event before it.
        input.MovePointer(view.ToScreenPoint(new(button.x, button.y)));
        switch (IsPrimary: button.Button == SDLButton.SDL_BUTTON_LEFT, IsDown: (bool)button.down)
        {
            case (true, true):
                input.PressPointer();
                break;
            case (true, false):
                input.ReleasePointer();
                break;
            case (false, true):
                input.PressKey(Key.Other);
                break;
            case (false, false):
                input.ReleaseKey();
                break;
        }
    }

    // The input method is on only while a field is typed into; otherwise it would swallow the game's keys.
    private void FollowTextField(View view)
    {
        if (input.TextInputArea == typingArea)
            return;

        typingArea = input.TextInputArea;
        if (typingArea is not { } field)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // Screen points count y upwards and the window downwards, so Max.Y gives the top edge. In
        // a window 1600 pixels high at density 2, a field from 900 to 1000 pixels above the bottom
        // gets y = (1600 - 1000) / 2 = 300 and h = 350 - 300 = 50.
        var topLeft = view.ToWindowPoint(new(field.X, field.Max.Y));
        var size = view.ToWindowPoint(new(field.Max.X, field.Y)) - topLeft;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
