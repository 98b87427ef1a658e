namespace Plumtrack.Headless;

// Input goes through the engine's queue and its hit testing. Places are on the screen, from its bottom left corner.
public sealed partial class GameDriver
{
    public GameDriver Post(InputKind kind, Vector2 position = default, float amount = 0, string text = "")
    {
        Input.Post(new InputEvent(kind, position, amount, text));
        return Step();
    }

    public GameDriver Press(float x = Screen.Width / 2, float y = Screen.Height / 2) => Post(InputKind.PointerDown, new(x, y));

    public GameDriver MoveTo(float x, float y) => Post(InputKind.PointerMove, new(x, y));

    public GameDriver Release() => Post(InputKind.PointerUp, Input.Pointer);

    /// <summary>Presses for one step and lets go in the next, whatever is there.</summary>
    public GameDriver TapAt(float x = Screen.Width / 2, float y = Screen.Height / 2) => Press(x, y).Release();

    public GameDriver TapSpace() => Post(InputKind.SpaceDown).Post(InputKind.SpaceUp);

    public GameDriver Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            Post(InputKind.PointerMove, Vector2.Lerp(from, to, (float)i / steps));
        }

        return Release();
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public GameDriver Wheel(float notches) => Post(InputKind.Wheel, Input.Pointer, notches);

    public GameDriver Type(string text) => Post(InputKind.Text, text: text);

    public GameDriver Back() => Post(InputKind.Back);

    public GameDriver LoseFocus() => Post(InputKind.FocusLost);

    public GameDriver GainFocus() => Post(InputKind.FocusGained);

    /// <summary>
    /// Asks to quit, as the window's close box does. <see cref="Runtime.HasQuit"/> tells whether the game agreed.
    /// </summary>
    public GameDriver CloseWindow() => Post(InputKind.Quit);
}
