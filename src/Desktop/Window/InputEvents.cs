/*
 * Receives each event that GameLoop takes from SDL's queue and does not handle itself. Pointer
 * events go to the host's input, with positions converted by the window from its coordinates to
 * the game's units. Key presses become edit keys for the keyboard or a press of the back key,
 * while the characters themselves arrive as separate text events. Only the left button's state is
 * kept from one event to the next.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Velora.Desktop;

/// <summary>Turns the window's mouse and keyboard events into the game's input.</summary>
internal sealed class InputEvents(GameHost host, GameWindow window)
{
    private static readonly SDL_Keymod ShortcutModifier = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
    private static readonly SDL_Keymod WordModifier = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_ALT : SDL_Keymod.SDL_KMOD_CTRL;

    private readonly Keyboard keyboard = Keyboard.Of(host);
    /// <summary>
    /// Follows the left button alone, from its last down or up event.
    /// </summary>
    private bool isButtonHeld;

    public void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                host.Input.PointerMove(window.ToScreen(next.motion.x, next.motion.y));
                break;
            // A leave while the left button is down matches no case and is dropped, so a drag
            // across the window's edge does not end the pointer there.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isButtonHeld:
                host.Input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(next.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                host.Input.Wheel(window.ToScreen(next.wheel.mouse_x, next.wheel.mouse_y), new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKey(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                keyboard.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                keyboard.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Null means the key edits nothing, as with a plain letter, whose character comes by
    /// SDL_EVENT_TEXT_INPUT instead.
    /// </summary>
    private static EditKey? EditKeyOf(SDL_KeyboardEvent key)
    {
        // Some layouts type letters with Ctrl and Alt held together.
        var isShortcut = (key.mod & ShortcutModifier) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var byWord = (key.mod & WordModifier) != 0;
        // The word modifier is tested first because outside macOS both modifiers are Ctrl:
        // Ctrl+Left gives WordLeft there, while on macOS Alt+Left gives WordLeft and Command+Left
        // gives LineStart.
        return key.key switch
        {
            SDLK_LEFT => byWord ? EditKey.WordLeft : isShortcut ? EditKey.LineStart : EditKey.Left,
            SDLK_RIGHT => byWord ? EditKey.WordRight : isShortcut ? EditKey.LineEnd : EditKey.Right,
            SDLK_UP => EditKey.Up,
            SDLK_DOWN => EditKey.Down,
            SDLK_HOME => isShortcut ? EditKey.TextStart : EditKey.LineStart,
            SDLK_END => isShortcut ? EditKey.TextEnd : EditKey.LineEnd,
            SDLK_BACKSPACE => byWord ? EditKey.BackspaceWord : EditKey.Backspace,
            SDLK_DELETE => byWord ? EditKey.DeleteWord : EditKey.Delete,
            SDLK_RETURN or SDLK_KP_ENTER => EditKey.Enter,
            SDLK_ESCAPE => EditKey.Escape,
            SDLK_TAB => EditKey.Tab,
            SDLK_A when isShortcut => EditKey.SelectAll,
            SDLK_C when isShortcut => EditKey.Copy,
            SDLK_X when isShortcut => EditKey.Cut,
            SDLK_V when isShortcut => EditKey.Paste,
            _ => null,
        };
    }

    private void HandleButton(SDL_MouseButtonEvent button)
    {
        if (button.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            isButtonHeld = button.down;
            Action<Vector2> send = isButtonHeld ? host.Input.PointerDown : host.Input.PointerUp;
            send(window.ToScreen(button.x, button.y));
        }
        else if (button.Button == SDLButton.SDL_BUTTON_X1 && button.down)
        {
            host.Input.PressBackKey();
        }
    }

    /// <summary>Escape first leaves a text field, and only then is the back key.</summary>
    private void HandleKey(SDL_KeyboardEvent key)
    {
        // Repeats are kept from the back key, so holding Escape to leave a field does not also go
        // back once the focus is gone; they fall through to the keyboard as EditKey.Escape.
        if (key.key == SDLK_ESCAPE && keyboard.Focused is null && !key.repeat)
        {
            host.Input.PressBackKey();
        }
        else if (EditKeyOf(key) is { } edit)
        {
            keyboard.Press(edit, shift: (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        }
    }
}
