namespace Plumtrack.Engine;

/// <summary>
/// The text that copy and paste share. Without a system clipboard it is held in the process, so that a copy can still be
/// pasted within the game.
/// </summary>
public static class Clipboard
{
    static string held = "";
    static Func<string>? read;
    static Action<string>? write;

    public static string Text
    {
        get => read?.Invoke() ?? held;
        set
        {
            held = value;
            write?.Invoke(value);
        }
    }

    /// <summary>Hands copy and paste to the system's clipboard, which other programs share.</summary>
    public static void UseSystem(Func<string> reader, Action<string> writer) => (read, write) = (reader, writer);
}
