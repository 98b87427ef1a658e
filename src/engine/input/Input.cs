namespace Plumtrack.Engine;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    SpaceDown,
    SpaceUp,
    Back,
    Wheel,

    /// <summary>Finished text from the keyboard or an input method.</summary>
    Text,

    /// <summary>What an input method is still composing.</summary>
    Composition,
    Backspace,

    /// <summary>Takes out the character after the caret.</summary>
    Delete,

    /// <summary>The caret moves one character back, or forth, or to the start or the end of the text.</summary>
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,

    /// <summary>Types what the <see cref="Clipboard"/> holds.</summary>
    Paste,
    Enter,
    FocusLost,
    FocusGained,
    Quit,
}

/// <param name="Position">For pointer events: the place on the 800 x 480 screen, from its bottom left corner.</param>
/// <param name="Amount">For the wheel: notches, positive away from the player.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, float Amount = 0, string Text = "");

/// <summary>
/// The player's input as of this step. Mouse, touch and Space are the one button. A step takes at most one press, release
/// or back key from the queue, so a click shorter than a step is still seen as a press and then a release.
/// </summary>
public static class Input
{
    static readonly Queue<InputEvent> queue = new();
    static readonly List<InputEvent> typing = [];
    static bool spaceHeld;

    /// <summary>The button went down in this step.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The button went up in this step.</summary>
    public static bool Released { get; private set; }

    public static bool Held => PointerHeld || spaceHeld;

    /// <summary>The latest press or release was Space, so <see cref="Pointer"/> says nothing about it.</summary>
    public static bool FromKeyboard { get; private set; }

    public static bool PointerPressed => Pressed && !FromKeyboard;

    public static bool PointerReleased => Released && !FromKeyboard;

    public static bool PointerHeld { get; private set; }

    /// <summary>The pointer's place on the screen, from its bottom left corner.</summary>
    public static Vector2 Pointer { get; private set; } = new(-1, -1);

    public static bool BackPressed { get; private set; }

    public static float Wheel { get; private set; }

    /// <summary>This step's text, composition and editing keys, and Enter.</summary>
    public static IReadOnlyList<InputEvent> Typing => typing;

    /// <summary>While a text field has the focus: its place on the screen, for the input method. Space then only types.</summary>
    public static Rect? TextEntry { get; set; }

    public static bool InBackground { get; private set; }

    public static void Post(InputEvent input) => queue.Enqueue(input);

    /// <summary>Takes this step's back key, so that nothing later in the step acts on it too.</summary>
    public static void ConsumeBack() => BackPressed = false;

    internal static void Advance()
    {
        Pressed = Released = BackPressed = false;
        Wheel = 0;
        typing.Clear();
        while (!Pressed && !Released && !BackPressed && queue.TryDequeue(out var input))
        {
            Apply(input);
        }
    }

    static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Pointer = input.Position;
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                Pointer = input.Position;
                PointerHeld = Edge(PointerHeld, input.Kind == InputKind.PointerDown, keyboard: false);
                break;
            case InputKind.SpaceDown or InputKind.SpaceUp:
                spaceHeld = Edge(spaceHeld, input.Kind == InputKind.SpaceDown && TextEntry == null, keyboard: true);
                break;
            case InputKind.Back:
                BackPressed = true;
                break;
            case InputKind.Wheel:
                Wheel += input.Amount;
                break;
            case InputKind.FocusLost or InputKind.FocusGained:
                SetBackground(input.Kind == InputKind.FocusLost);
                break;
            case InputKind.Quit:
                Runtime.Quit();
                break;
            default:
                typing.Add(input);
                break;
        }
    }

    static bool Edge(bool wasDown, bool isDown, bool keyboard)
    {
        if (wasDown != isDown)
        {
            (Pressed, Released, FromKeyboard) = (isDown, !isDown, keyboard);
        }

        return isDown;
    }

    static void SetBackground(bool inBackground)
    {
        if (inBackground != InBackground)
        {
            InBackground = inBackground;
            World.Notify(inBackground ? Hook.Background : Hook.Foreground);
        }
    }
}
