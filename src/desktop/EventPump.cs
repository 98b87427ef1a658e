/*
 * Drains SDL's event queue once per pass of the game loop, turning each event that matters into an
 * engine input and dropping the rest. Mouse positions are mapped from the window to the game's
 * screen on the way. Termination signals join the same path: their handler only queues a quit
 * event, which the next pump posts like a click on the close box.
 */
using System.Runtime.InteropServices;
using static SDL.SDL_EventType;

namespace Plumtrack.Desktop;

/// <summary>Hands SDL's events to the engine. Touches arrive as mouse events, so they need nothing of their own.</summary>
sealed class EventPump : IDisposable
{
    readonly GameWindow window;
    readonly PosixSignalRegistration[] signals;
    bool signalled;

    public EventPump(GameWindow window)
    {
        this.window = window;
        signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Quit));
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input)
            {
                Input.Post(input);
            }
        }
    }

    /// <summary>
    /// The order of the arms decides what a held key does. Those above the repeat test act again on
    /// each repeat, so a held Left keeps moving in a text field, while a held Home or Space posts
    /// once. With no field open, Left falls through to null. Plain letters give null too, since
    /// typed text comes as its own event.
    /// </summary>
    static InputEvent? KeyDown(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => new(InputKind.Backspace),
        SDL_Keycode.SDLK_DELETE when Input.TextEntry != null => new(InputKind.Delete),
        SDL_Keycode.SDLK_LEFT when Input.TextEntry != null => new(InputKind.Left),
        SDL_Keycode.SDLK_RIGHT when Input.TextEntry != null => new(InputKind.Right),
        _ when key.repeat => null,
        SDL_Keycode.SDLK_SPACE => new(InputKind.SpaceDown),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => new(InputKind.Back),
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => new(InputKind.Enter),
        _ when Input.TextEntry == null => null,
        SDL_Keycode.SDLK_HOME => new(InputKind.Home),
        SDL_Keycode.SDLK_END => new(InputKind.End),
        _ when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) == 0 => null,
        SDL_Keycode.SDLK_A => new(InputKind.SelectAll),
        SDL_Keycode.SDLK_C => new(InputKind.Copy),
        SDL_Keycode.SDLK_X => new(InputKind.Cut),
        SDL_Keycode.SDLK_V => new(InputKind.Paste),
        _ => null,
    };

    // Ctrl+C, a logout or a closed terminal closes the game as the close box does, with a save. A second signal ends it the hard way.
    unsafe void Quit(PosixSignalContext signal)
    {
        // Cancelling holds back the system's default action, which would end the process before
        // the loop could quit. The flag is read before it is set, so the first signal is cancelled
        // and the second is not.
        signal.Cancel = !signalled;
        signalled = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>
    /// A wheel turned only sideways counts as well, with its sign flipped: x = 1 gives an amount of
    /// -1.
    /// </summary>
    InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => At(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            At(InputKind.PointerDown, e.button.x, e.button.y),
        SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            At(InputKind.PointerUp, e.button.x, e.button.y),
        SDL_EVENT_MOUSE_WHEEL => new(InputKind.Wheel, Amount: e.wheel.y != 0 ? e.wheel.y : -e.wheel.x),
        SDL_EVENT_KEY_DOWN => KeyDown(e.key),
        SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_SPACE => new(InputKind.SpaceUp),
        SDL_EVENT_TEXT_INPUT => new(InputKind.Text, Text: e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new(InputKind.Composition, Text: e.edit.GetText() ?? ""),
        SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED => new(InputKind.FocusLost),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(InputKind.FocusGained),
        SDL_EVENT_QUIT => new(InputKind.Quit),
        _ => null,
    };

    InputEvent At(InputKind kind, float x, float y)
    {
        // Event positions are in window units, so they are measured against that size, not the
        // pixel size, read anew each time to follow a resize.
        var (width, height) = window.Size;
        return new InputEvent(kind, Screen.FromWindow(new Vector2(x, y), width, height));
    }
}
